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
