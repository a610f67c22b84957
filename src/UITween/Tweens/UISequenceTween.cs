/*
 * Builds one sequence in Init from the tweens that derived classes make of their entries, and
 * drives it through the playback methods. Beside the sequence, Play and ResetState write one
 * entry's value directly. Before Init has run there is no sequence, so those writes still happen
 * while Stop and Rewind do nothing.
 */
using Foyer.Engine;
using Foyer.Tweening;
using Foyer.UI;

namespace UITween;

/// <summary>A tween that builds one sequence from its entries when it wakes; later edits do not reach it.</summary>
public abstract class UISequenceTween<TInfo> : UITweenBase
    where TInfo : TweenInfo
{
    private Sequence? sequence;

    private protected abstract List<TInfo?> Entries { get; }

    private protected virtual bool UsesCurves => true;

    /// <summary>Gives the first entry's target its start value, and plays from the beginning.</summary>
    public override void Play()
    {
        // First means first in the list, not the smallest delay; nulls are passed over.
        if (Entries.Find(static entry => entry is not null) is not { } first)
            return;

        SetStart(first);
        sequence?.Rewind();
        // Read at each play, so loopCount may change after waking.
        sequence?.Loops = loopCount;
        sequence?.PlayForwards();
    }

    /// <inheritdoc/>
    public override void Stop() => sequence?.Pause();

    /// <inheritdoc/>
    public override void PlayBackwards()
    {
        base.PlayBackwards();
        sequence?.PlayBackwards();
    }

    /// <inheritdoc/>
    public override void Rewind() => sequence?.Rewind();

    /// <inheritdoc/>
    public override void ResetState()
    {
        if (Entries.FindLast(static entry => entry is not null) is { } last)
            SetReset(last);
    }

    /// <inheritdoc/>
    protected override void Init()
    {
        sequence = new Sequence();
        foreach (var entry in Entries.OfType<TInfo>())
        {
            if (TweenFor(entry) is not { } tween)
                continue;

            sequence.Insert(entry.delay, tween);
            // Each curve replaces the one before: with curves A, none and B, the whole sequence
            // eases by B.
            if (UsesCurves && entry.animCurve is { Keys.Count: > 0 })
                sequence.Ease = entry.animCurve;
        }

        // UITweenManager reads this to report how long to wait.
        duration = sequence.PassLength;
    }

    private protected abstract Tween? TweenFor(TInfo entry);

    private protected abstract void SetStart(TInfo entry);

    private protected abstract void SetReset(TInfo entry);

    private protected RectTransform? RequireFrame(TInfo entry)
    {
        if (entry.Frame is null)
            Log.Error($"{this} has an entry without a {nameof(RectTransform)}.", this);
        return entry.Frame;
    }
}
