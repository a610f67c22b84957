namespace Foyer.Engine;

/// <summary>A sound, held whole in memory.</summary>
public sealed class AudioClip : Asset
{
    private readonly float[] data;

    /// <summary>Makes a clip of interleaved values, which it keeps and does not copy.</summary>
    public AudioClip(float[] data, int channels, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        (this.data, Channels, Frequency) = (data, channels, frequency);
        Samples = data.Length / channels;
    }

    /// <summary>The length in samples a channel.</summary>
    public int Samples { get; }

    /// <summary>The number of channels, two at most once decoded. Of more than two, the first two are heard.</summary>
    public int Channels { get; }

    /// <summary>The samples a second.</summary>
    public int Frequency { get; }

    /// <summary>The length in seconds.</summary>
    public float Length => (float)Samples / Frequency;

    /// <summary>The values, from -1 to 1 and interleaved by channel. A change is heard at once.</summary>
    public Span<float> Data => data.AsSpan(0, Samples * Channels);

    /// <summary>Reads a sound file's bytes; a sound of more than two channels is mixed down to stereo.</summary>
    /// <exception cref="InvalidDataException">The bytes are no whole sound of that format.</exception>
    public static AudioClip Decode(byte[] file, AudioFormat format = AudioFormat.Unknown) =>
        SoundFile.Decode(file, format);
}
