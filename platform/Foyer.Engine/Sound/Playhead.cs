namespace Foyer.Engine;

/// <summary>
/// A source's way through its clip. The main thread steers it and the output's thread moves it, each under the
/// stream's lock. The source's other settings are single words, which the output reads as it finds them.
/// </summary>
internal sealed class Playhead(AudioSource source, SoundStream stream)
{
    // A place is a number of samples in fixed point, which is exact however long a loop runs.
    private const int FractionBits = 32;
    private const long OneSample = 1L << FractionBits;
    private const float LongestStride = 1024;

    private long place;
    private Vector2? lastGain;

    public AudioClip? Clip { get; private set; }

    public PlayState State { get; private set; }

    public double Sample => (double)Volatile.Read(ref place) / OneSample;

    private long End => (Clip?.Samples ?? 0) * OneSample;

    private long Stride => (long)((double)OneSample * Limit.Between(
        source.Pitch * Clip!.Frequency / SoundStream.Frequency, -LongestStride, LongestStride));

    private bool IsHeld => State != PlayState.Playing || (stream.IsListenerPaused && !source.IgnoresListenerPause);

    private Vector2 Gain => source.IsMuted
        ? Vector2.Zero
        : Vector2.Min(Vector2.One, new Vector2(1 - source.Pan, 1 + source.Pan)) * source.Volume
            * (source.Output?.Gain ?? 1) * (source.IgnoresListenerVolume ? 1 : stream.ListenerVolume);

    public void Load(AudioClip? clip)
    {
        if (clip == Clip)
            return;

        Stop(PlayState.Stopped);
        Clip = clip;
    }

    public void MoveTo(double sample)
    {
        lock (stream.Gate)
            place = Math.Max(0, Math.Min((long)(sample * OneSample), End - OneSample));
    }

    public void Play(bool rewind)
    {
        if (End == 0)
            return;

        lock (stream.Gate)
        {
            if (rewind)
                place = 0;
            if (place == 0 && source.Pitch < 0)
                place = End - OneSample;
            if (State is PlayState.Stopped or PlayState.Ended)
                stream.Playheads.Add(this);
            (State, lastGain) = (PlayState.Playing, null);
        }
    }

    public void Switch(PlayState from, PlayState to)
    {
        lock (stream.Gate)
            State = State == from ? to : State;
    }

    public void Stop(PlayState why)
    {
        lock (stream.Gate)
        {
            stream.Playheads.Remove(this);
            (place, State) = (0, why);
        }
    }

    /// <summary>Moves on by some samples of the stream, unheard.</summary>
    public void Skip(int samples)
    {
        if (!IsHeld)
            Arrive(place + ((Int128)Stride * samples));
    }

    /// <summary>Adds the next samples to a mix. A new volume is reached gradually, since a jump would click.</summary>
    public void AddTo(Span<Vector2> mix)
    {
        var stride = Stride;
        if (IsHeld || stride == 0 || mix.IsEmpty)
            return;

        var target = Gain;
        var gain = lastGain ?? target;
        lastGain = target;
        Render(mix, stride, gain, slope: (target - gain) / mix.Length);
        Arrive(place + ((Int128)stride * mix.Length));
    }

    private void Render(Span<Vector2> mix, long stride, Vector2 gain, Vector2 slope)
    {
        var data = Clip!.Data;
        var (channels, loops, end, at) = (Clip.Channels, source.Loops, End, place);
        var right = channels > 1 ? 1 : 0;
        var (leftGain, rightGain) = (gain.X, gain.Y);
        for (var i = 0; i < mix.Length;)
        {
            if ((ulong)at >= (ulong)end)
            {
                if (!loops)
                    return;
                at = Wrap(at);
            }

            // Most samples have a next one to lean towards, and need no test of the clip's ends.
            var run = Math.Min(mix.Length - i, Run(at, stride, end));
            var isLast = run == 0;
            run = isLast ? 1 : run;
            foreach (ref var sum in mix.Slice(i, run))
            {
                var here = (int)(at >> FractionBits) * channels;
                var next = here + channels;
                if (isLast && next >= data.Length)
                    next = loops ? 0 : here;
                var between = (at & (OneSample - 1)) * (1f / OneSample);

                // Channel by channel: written with vectors, this loop was three times slower in some runs.
                sum.X += float.Lerp(data[here], data[next], between) * leftGain;
                sum.Y += float.Lerp(data[here + right], data[next + right], between) * rightGain;
                (leftGain, rightGain) = (leftGain + slope.X, rightGain + slope.Y);
                at += stride;
            }

            i += run;
        }
    }

    /// <summary>How many steps from a place inside the clip stay short of its last sample.</summary>
    private static int Run(long at, long stride, long end)
    {
        var last = end - OneSample;
        if (at >= last)
            return 0;

        var steps = stride > 0 ? (last - at + stride - 1) / stride : (at / -stride) + 1;
        return (int)Math.Min(steps, int.MaxValue);
    }

    private void Arrive(Int128 at)
    {
        if (source.Loops || (at >= 0 && at < End))
            place = Wrap(at);
        else
            Stop(PlayState.Ended);
    }

    private long Wrap(Int128 at) => (long)(((at % End) + End) % End);
}
