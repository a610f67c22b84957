/*
 * Mixes 64 looping sources through two nested groups, reading the stream block by block on the
 * calling thread. The figures are the time a second of sound takes to mix, as a share of that
 * second, and the bytes it allocates.
 */
namespace Foyer.Bench;

/// <summary>What the output's thread spends on a busy mix.</summary>
internal sealed class MixingBenchmark : IBenchmark
{
    private const int Sources = 64;
    private const int BlocksASecond = 100;

    public string Name => "mixing";

    public void Run(Report report)
    {
        using var host = new TestHost();
        var group = new MixerGroup { Decibels = -6, Parent = new MixerGroup { Decibels = -20 } };
        // A fixed seed, so that every run mixes the same noise.
        var random = new Random(1);
        for (var i = 0; i < Sources; i++)
        {
            // Each has five seconds of stereo noise to itself, so that the processor's caches flatter nothing.
            float[] noise = [.. Enumerable.Range(0, 2 * 5 * 44_100).Select(_ => random.NextSingle() - 0.5f)];
            var source = TestHost.Spawn<AudioSource>(it => it.Clip = new AudioClip(noise, channels: 2, 44_100));
            (source.Loops, source.Output, source.Pitch, source.Pan) = (true, group, 0.5f + (i / 50f), noise[0]);
        }

        var stream = host.Engine.Get<SoundStream>();
        // A hundredth of a second in two channels, so that 100 reads make up one second of sound.
        var block = new float[2 * SoundStream.Frequency / BlocksASecond];
        var bytes = Measure.Allocated(MixASecond, calls: 10);
        // Of 51 sorted times, the one at index 25 is the median. At 20 ms for a second of sound,
        // the figure below is 2%.
        var median = Enumerable.Range(0, 51).Select(_ => Measure.Time(MixASecond)).Order().ElementAt(25);
        report.AtMost($"time to mix {Sources} sources, of the time they play for", 100 * median.TotalSeconds, 2, "%");
        report.AtMost("allocated by a second of mixing", bytes, 0, " B");

        void MixASecond()
        {
            for (var i = 0; i < BlocksASecond; i++)
                stream.Read(block);
        }
    }
}
