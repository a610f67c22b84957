using Foyer.Engine;

namespace Foyer.Testing;

/// <summary>A sound device that writes what a program really plays into a WAV file.</summary>
public sealed class VirtualSpeakers(TempFolder folder)
{
    /// <summary>Whether a program that starts from now on finds the device.</summary>
    public bool IsPresent { get; set; } = true;

    private string Recording => folder["heard.wav"];

    /// <summary>Waits until a stretch of what has been played is as wanted.</summary>
    public void WaitFor(double seconds, Func<AudioClip, bool> isWanted) =>
        Patience.Until(() => Heard(seconds).Any(isWanted), "It was never heard.");

    /// <summary>All that has been played so far, in stretches of one length.</summary>
    public IEnumerable<AudioClip> Heard(double seconds) =>
        new FileInfo(Recording) is { Exists: true, Length: > 1000 }
            ? AudioClip.Decode(File.ReadAllBytes(Recording)).Pieces(seconds)
            : [];

    /// <summary>
    /// Writes the file that ALSOFT_CONF must name, and returns its path: the example beside this file, with the
    /// recording's path in place of the example's, and a device that is missing unless the speakers are present.
    /// </summary>
    internal string WriteSettings()
    {
        using var example = new StreamReader(typeof(VirtualSpeakers).Assembly.GetManifestResourceStream("sound.conf")!);
        var settings = example.ReadToEnd().Replace("/tmp/heard.wav", Recording, StringComparison.Ordinal);
        return folder.Write(
            "sound.conf", IsPresent ? settings : settings.Replace("= wave\n", "= alsa\n", StringComparison.Ordinal));
    }
}
