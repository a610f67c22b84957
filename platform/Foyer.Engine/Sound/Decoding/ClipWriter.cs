namespace Foyer.Engine;

/// <summary>
/// Gathers a decoder's samples into a clip as they are heard: a sound of more than two channels is mixed down to
/// stereo on the way, so that the clip holds two. It is sized once, from the length that the file declares.
/// </summary>
internal sealed class ClipWriter
{
    private readonly float[][]? mix;
    private readonly int frequency;
    private float[] values;
    private int count;

    /// <summary>A writer of a sound whose channels are the speakers given, of a length not yet trusted.</summary>
    /// <param name="speakers">Each channel's speaker, as a gain to the left and to the right.</param>
    /// <param name="frequency">The samples a second.</param>
    /// <param name="expected">
    /// The samples that the file declares, already held to what it can hold; the clip grows past it if need be.
    /// </param>
    public ClipWriter(IReadOnlyList<(float Left, float Right)> speakers, int frequency, long expected)
    {
        (SourceChannels, Channels, this.frequency) = (speakers.Count, Math.Min(speakers.Count, 2), frequency);
        SoundFile.Hold(expected, Channels, frequency);
        values = new float[expected * Channels];
        if (SourceChannels > 2)
        {
            // Scaled so that no side can go past full scale, however loud every channel is.
            var loudest = Math.Max(speakers.Sum(speaker => speaker.Left), speakers.Sum(speaker => speaker.Right));
            mix =
            [
                [.. speakers.Select(speaker => speaker.Left / loudest)],
                [.. speakers.Select(speaker => speaker.Right / loudest)],
            ];
        }
    }

    /// <summary>The channels that the decoder gives.</summary>
    public int SourceChannels { get; }

    /// <summary>The channels that the clip holds: one or two.</summary>
    public int Channels { get; }

    /// <summary>Adds whole samples of every channel, interleaved.</summary>
    public void Write(ReadOnlySpan<float> samples)
    {
        var frames = samples.Length / SourceChannels;
        Reserve(frames);
        var into = values.AsSpan(count, frames * Channels);
        if (mix is null)
        {
            samples[..into.Length].CopyTo(into);
        }
        else
        {
            for (var frame = 0; frame < frames; frame++)
            {
                var sample = samples.Slice(frame * SourceChannels, SourceChannels);
                into[2 * frame] = Dot(sample, mix[0]);
                into[(2 * frame) + 1] = Dot(sample, mix[1]);
            }
        }

        count += into.Length;
    }

    /// <summary>The clip of every sample written, in an array of its length.</summary>
    public AudioClip Finish()
    {
        if (count < values.Length)
            Array.Resize(ref values, count);
        return new AudioClip(values, Channels, frequency);
    }

    private static float Dot(ReadOnlySpan<float> sample, float[] gains)
    {
        var sum = 0f;
        for (var i = 0; i < sample.Length; i++)
            sum += sample[i] * gains[i];
        return sum;
    }

    /// <summary>Makes room past a declared length that proved short, by doubling, within what a clip holds.</summary>
    private void Reserve(int frames)
    {
        var needed = (long)count + (frames * Channels);
        if (needed <= values.Length)
            return;

        SoundFile.Hold(needed / Channels, Channels, frequency);
        Array.Resize(ref values, (int)Math.Min(Math.Max(needed, 2L * values.Length), SoundFile.MostValues));
    }
}
