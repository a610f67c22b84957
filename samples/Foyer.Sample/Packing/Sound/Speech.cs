namespace Foyer.Sample;

/// <summary>A stand-in for a recorded voice: it sings the vowels of a line, at the pitches of its words.</summary>
internal static class Speech
{
    private const double Syllable = 0.2;

    // The two resonances of the mouth, in hertz, that tell one vowel from another.
    private static readonly Dictionary<char, (double Low, double High)> Vowels = new()
    {
        ['a'] = (850, 1300),
        ['e'] = (550, 2000),
        ['i'] = (320, 2600),
        ['o'] = (500, 900),
        ['n'] = (280, 1200),
    };

    /// <param name="line">Syllables such as "a35": a vowel, and its pitch at each end, from 1 to 5. "," rests.</param>
    public static Track Say(string line)
    {
        var syllables = line.Split(' ');
        var track = new Track((syllables.Length + 1) * Syllable);
        foreach (var (index, syllable) in syllables.Index())
        {
            if (syllable is [var vowel, var from, var to])
                track.Add(index * Syllable, Syllable, time => Voice(Vowels[vowel], Hertz(from), Hertz(to), time));
        }

        return track;
    }

    private static double Hertz(char level) => 150 + (25 * (level - '0'));

    private static double Voice((double Low, double High) vowel, double from, double to, double time)
    {
        var share = time / Syllable;
        var (pitch, meanPitch) = (double.Lerp(from, to, share), double.Lerp(from, to, share / 2));
        var sum = 0.0;
        for (var overtone = 1; overtone <= 14; overtone++)
        {
            var strength = Resonance(overtone * pitch, vowel.Low) + (0.4 * Resonance(overtone * pitch, vowel.High));
            sum += strength * Track.Sine(overtone * meanPitch, time);
        }

        return 0.22 * Math.Sqrt(Math.Sin(Math.PI * share)) * sum;
    }

    private static double Resonance(double hertz, double peak) => 1 / (1 + Math.Pow((hertz - peak) / 120, 2));
}
