namespace Foyer.Sample;

/// <summary>One channel of sound that is being made, and the WAV file that it becomes.</summary>
internal sealed class Track(double seconds)
{
    public const int Frequency = 22_050;

    private readonly double[] values = new double[(int)(seconds * Frequency)];

    public static double Sine(double hertz, double time) => Math.Sin(Math.Tau * hertz * time);

    /// <summary>Adds a wave, by the time since its start. What overhangs the end goes to the front, to loop.</summary>
    public Track Add(double start, double length, Func<double, double> wave)
    {
        var first = (int)(start * Frequency);
        for (var i = 0; i < (int)(length * Frequency); i++)
            values[(first + i) % values.Length] += wave((double)i / Frequency);
        return this;
    }

    /// <summary>Adds a struck note that dies away. Notes count in semitones, with middle C at 60.</summary>
    public Track Strike(int note, double start, double length, double volume)
    {
        var hertz = 440 * Math.Pow(2, (note - 69) / 12.0);
        return Add(start, length, time =>
        {
            var left = 1 - (time / length);
            var tone = Sine(hertz, time) + (0.3 * left * Sine(2 * hertz, time));
            return volume * Math.Min(1, time / 0.004) * left * left * left * tone;
        });
    }

    /// <summary>As integers of 16 bits.</summary>
    public byte[] ToWav()
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        writer.Write(36 + (2 * values.Length));
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1); // Integers,
        writer.Write((short)1); // in one channel.
        writer.Write(Frequency);
        writer.Write(2 * Frequency);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(2 * values.Length);
        foreach (var value in values)
            writer.Write((short)(Math.Clamp(value, -1, 1) * short.MaxValue));
        return file.ToArray();
    }
}
