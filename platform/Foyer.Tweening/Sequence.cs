using Foyer.Engine;

namespace Foyer.Tweening;

/// <summary>
/// Tweens on one timeline, which runs on game time in either direction. A sequence begins paused, can be played any
/// number of times, and needs no disposal: the engine holds it only while it plays and one of its targets exists.
/// </summary>
public sealed class Sequence
{
    private readonly List<(float Start, Tween Tween)> inserts = [];
    private double elapsed;
    private float shownTime;
    private bool isBackwards;

    /// <summary>
    /// Bends the time of a whole pass: the curve's span is the pass, and its values 0 and 1 are the pass's two ends.
    /// Without a curve, time runs evenly and each tween eases out quadratically.
    /// </summary>
    public AnimationCurve? Ease { get; set; }

    /// <summary>The number of passes, each from the beginning; 0 counts as 1, and fewer never end.</summary>
    public int Loops { get; set; } = 1;

    /// <summary>The seconds of one pass: up to the end of the tween that ends last.</summary>
    public float PassLength { get; private set; }

    /// <summary>Whether the sequence is running.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Whether the <see cref="SequencePlayer"/> holds this sequence.</summary>
    internal bool IsListed { get; set; }

    private bool IsEndless => Loops < 0 && PassLength > 0;

    private double End => (double)PassLength * Math.Max(Loops, 1);

    /// <summary>Adds a tween that begins some seconds into each pass.</summary>
    public void Insert(float start, Tween tween)
    {
        start = Math.Max(start, 0);
        inserts.Insert(inserts.FindLastIndex(other => other.Start <= start) + 1, (start, tween));
        PassLength = Math.Max(PassLength, start + tween.Seconds);
    }

    /// <summary>Runs from the present position to the end.</summary>
    public void PlayForwards() => Play(backwards: false);

    /// <summary>Runs from the present position to the beginning; if endless, to that of the present pass.</summary>
    public void PlayBackwards() => Play(backwards: true);

    /// <summary>Stands still at the present position.</summary>
    public void Pause() => IsPlaying = false;

    /// <summary>Pauses at the beginning, and puts back the values that the tweens began with.</summary>
    public void Rewind()
    {
        (IsPlaying, elapsed, shownTime) = (false, 0, 0);
        for (var i = inserts.Count - 1; i >= 0; i--)
            inserts[i].Tween.Restore();
    }

    internal void Advance(float seconds)
    {
        elapsed += isBackwards ? -seconds : seconds;
        if (isBackwards && elapsed <= 0)
        {
            Rewind();
            return;
        }

        if (IsEndless)
            elapsed %= PassLength;

        var isOver = elapsed >= End;
        elapsed = Math.Min(elapsed, End);
        Show(isOver ? PassLength : (float)(elapsed % PassLength));
        IsPlaying = (isBackwards || !isOver) && inserts.Exists(static insert => insert.Tween.HasTarget);
    }

    private void Play(bool backwards)
    {
        // Taken first, so that a call from another thread fails before the sequence has changed.
        var player = Host.Current.Get<SequencePlayer>();
        (isBackwards, IsPlaying) = (backwards, true);
        player.Add(this);
    }

    private void Show(float time)
    {
        if (Ease is not null && PassLength > 0)
            time = Ease.Evaluate(time / PassLength * Ease.EndTime) * PassLength;

        // In the order that time meets them, so that of two tweens on one value the one that is due has the last word.
        for (var i = 0; i < inserts.Count; i++)
        {
            var (start, tween) = inserts[time >= shownTime ? i : inserts.Count - 1 - i];
            tween.Show(Share(time, start, tween.Seconds));
        }

        shownTime = time;
    }

    private float Share(float time, float start, float seconds)
    {
        if (seconds == 0)
            return time >= start ? 1 : 0;

        // A curve may swing beyond an end of the pass, and takes the tweens at that end along.
        var end = start + seconds;
        var share = time == end ? 1 : (time - start) / seconds;
        share = Math.Clamp(share, start == 0 ? float.MinValue : 0, end == PassLength ? float.MaxValue : 1);
        return Ease is null ? share * (2 - share) : share;
    }
}
