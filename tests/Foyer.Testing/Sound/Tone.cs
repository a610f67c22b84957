using Foyer.Engine;
using Foyer.Sample;

namespace Foyer.Testing;

/// <summary>Pure tones, which a test can tell apart in a mix.</summary>
public static class Tone
{
    /// <summary>The amplitude of every tone: low enough for a few to add up without clipping.</summary>
    public const double Amplitude = 0.25;

    public static byte[] Wav(double hertz, double seconds = 1) =>
        new Track(seconds).Add(0, seconds, time => Amplitude * Track.Sine(hertz, time)).ToWav();

    /// <summary>
    /// A WAV of 16-bit integers with a tone on each channel, and 0 for none. With a channel mask it is written in the
    /// extensible form, as encoders write a sound of more than two channels.
    /// </summary>
    public static byte[] Wav(IReadOnlyList<double> hertz, double seconds = 1, uint mask = 0, int frequency = 44_100)
    {
        var (samples, channels) = ((int)(seconds * frequency), (short)hertz.Count);
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        var formatSize = mask == 0 ? 16 : 40;
        writer.Write("RIFF"u8);
        writer.Write(20 + formatSize + (2 * samples * channels));
        writer.Write("WAVEfmt "u8);
        writer.Write(formatSize);
        writer.Write((short)(mask == 0 ? 1 : 0xFFFE));
        writer.Write(channels);
        writer.Write(frequency);
        writer.Write(2 * frequency * channels);
        writer.Write((short)(2 * channels));
        writer.Write((short)16);
        if (mask != 0)
        {
            // The size of what follows, the bits that count, the speakers, and the encoding of integers.
            writer.Write((short)22);
            writer.Write((short)16);
            writer.Write(mask);
            writer.Write(Guid.Parse("00000001-0000-0010-8000-00aa00389b71").ToByteArray());
        }

        writer.Write("data"u8);
        writer.Write(2 * samples * channels);
        for (var i = 0; i < samples; i++)
        {
            foreach (var tone in hertz)
                writer.Write((short)Math.Round(Amplitude * short.MaxValue * Math.Sin(Math.Tau * tone * i / frequency)));
        }

        return file.ToArray();
    }

    public static AudioClip Clip(double hertz, double seconds = 1, string? name = null)
    {
        var clip = AudioClip.Decode(Wav(hertz, seconds));
        clip.Name = name ?? $"{hertz} Hz";
        return clip;
    }

    /// <summary>How loud a tone is on one side of a sound, where 1 is the <see cref="Amplitude"/>.</summary>
    public static double Level(this AudioClip sound, double hertz, int channel = 0)
    {
        var sum = Complex.Zero;
        for (var i = 0; i < sound.Samples; i++)
        {
            var value = sound.Data[(i * sound.Channels) + channel];
            sum += Complex.FromPolarCoordinates(value, Math.Tau * hertz * i / sound.Frequency);
        }

        return 2 * sum.Magnitude / sound.Samples / Amplitude;
    }

    public static bool IsSilent(this AudioClip sound) => !sound.Data.ContainsAnyExcept(0);

    /// <summary>A sound cut into pieces of one length, without the remainder.</summary>
    public static IEnumerable<AudioClip> Pieces(this AudioClip sound, double seconds)
    {
        var size = (int)(seconds * sound.Frequency) * sound.Channels;
        for (var at = 0; at + size <= sound.Data.Length; at += size)
            yield return new AudioClip(sound.Data.Slice(at, size).ToArray(), sound.Channels, sound.Frequency);
    }
}
