/*
 * Computes the game's music, effects and voice lines as WAV files when the list is first needed.
 * Tune and Notes work out how long a track must be and let Play strike the notes into it, while
 * the drum and the voices bring waves of their own. Wav then turns the finished track into a
 * content file.
 */
namespace Foyer.Sample;

/// <summary>Every sound of the game, synthesised.</summary>
internal static class Sounds
{
    /// <summary>
    /// The part of a key before the slash names the archive, and the "voice-" prefix there marks it
    /// as belonging to one language.
    /// </summary>
    public static IReadOnlyList<ContentFile> All { get; } =
    [
        Wav("audio/morning", Tune(beat: 0.25, bass: [48, 45, 41, 43], melody:
        [
            72, 76, 79, 76, 81, 79, 76, 74, 72, 69, 72, 76, 74, 72, 69, 67,
            69, 72, 77, 72, 81, 77, 72, 69, 67, 71, 74, 79, 77, 74, 71, 74,
        ])),
        Wav("audio/night", Tune(beat: 0.5, bass: [45, 41, 38, 40], melody:
            [69, 64, 67, 69, 72, 69, 65, 64, 62, 65, 69, 67, 64, 62, 59, 64])),
        Wav("audio/chime", Notes(gap: 0.09, ring: 0.8, 79, 84, 88, 91)),
        Wav("audio/drum", new Track(0.3).Add(0, 0.3, Drum)),

        Wav("sounds/click", Notes(gap: 0, ring: 0.09, 84)),
        Wav("sounds/cancel", Notes(gap: 0.07, ring: 0.12, 76, 69)),
        Wav("sounds/check", Notes(gap: 0.06, ring: 0.12, 79, 86)),
        Wav("sounds/close", Notes(gap: 0.05, ring: 0.12, 79, 74, 67)),
        Wav("sounds/remind", Notes(gap: 0.14, ring: 0.25, 88, 88)),
        Wav("sounds/turn-page", Notes(gap: 0.025, ring: 0.07, 72, 76, 79, 83)),
        Wav("sounds/turn-tab", Notes(gap: 0, ring: 0.12, 74)),

        Wav("voice-ChineseSimplified/line", Speech.Say("i35 a21 , e21 a55 i51 e51 a42 i13")),
        Wav("voice-Japanese/line", Speech.Say("o22 n44 i44 i44 a43 , o55 o43 o22 o11")),
    ];

    private static ContentFile Wav(string key, Track track) => new($"{key}.wav", track.ToWav());

    /// <summary>
    /// The frequency term starts at 230 hertz and drops towards 110, while the loudness falls to
    /// about 0.002 by the end of the 0.3 seconds.
    /// </summary>
    private static double Drum(double time) =>
        0.7 * Math.Exp(-20 * time) * Track.Sine(110 + (120 * Math.Exp(-30 * time)), time);

    /// <summary>
    /// The length lets the last note ring out just as the track ends: the chime takes 3 * 0.09 +
    /// 0.8 = 1.07 seconds.
    /// </summary>
    private static Track Notes(double gap, double ring, params int[] notes) =>
        Play(new Track((gap * (notes.Length - 1)) + ring), notes, gap, ring, volume: 0.25);

    private static Track Tune(double beat, int[] bass, int[] melody)
    {
        var length = beat * melody.Length;
        // The bass notes share the melody's length equally: 32 notes of 0.25 seconds make 8
        // seconds, so four bass notes get 2 each.
        var bar = length / bass.Length;
        // Both parts are added into one track. Their last notes ring past its end, and Track.Add
        // wraps that tail to the front, so the tune loops without a break.
        return Play(Play(new Track(length), melody, beat, ring: 4 * beat, 0.16), bass, bar, ring: 1.5 * bar, 0.2);
    }

    private static Track Play(Track track, int[] notes, double gap, double ring, double volume)
    {
        foreach (var (index, note) in notes.Index())
            track.Strike(note, index * gap, ring, volume);
        return track;
    }
}
