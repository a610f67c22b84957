/*
 * Measures the longest frame of the client's window under four kinds of load: a large file to
 * patch, long file lists, a big scene and a long clip. Probes hooked into the client print a line
 * for each frame and marks for the stages. Run waits for the line or the request that ends a load,
 * cuts the log at the marks, and has Frames parse and sort what lies between. One virtual display
 * serves every client.
 */
using System.Globalization;
using System.Text;
using BuildTool;

namespace Foyer.Bench;

/// <summary>The longest frame of the published client's window, drawing included, during the heaviest work.</summary>
internal sealed class FreezeBenchmark : IBenchmark
{
    private const int Large = 512 << 20;
    private const int Groups = 100;
    private const int GroupSize = 50;
    private const int ClipSeconds = 180;
    private const double MiB = 1 << 20;

    public string Name => "freeze";

    public IEnumerable<Need> Needs => [Need.Linux, Need.Xvfb, Need.Program("oggenc", package: "vorbis-tools")];

    public void Run(Report report)
    {
        using var display = new VirtualDisplay();
        using (var patch = new PendingPatch([("file", PendingPatch.Noise(Large))]))
        {
            // An outdated copy, for the resume check to hash and the applying to replace.
            AtomicFile.Flush(patch.Data.Write("bundles/file", new byte[Large]));
            // Frames of the checking, the fetching and the applying all count; Watch drops those
            // from the launch line on.
            Watch("512 MiB are checked, fetched and applied", patch, lines => lines.Any(IsLaunch));
        }

        // The larger list is longer than a text may be, and as long as a manifest of a large game is.
        foreach (var files in (int[])[50_000, 200_000])
        {
            using var patch = new PendingPatch(Enumerable.Range(0, files).Select(index => ($"file{index}", new byte[1])));
            // A second entry in Fetched ends the watch, so that the run need not wait until every
            // file of the list has arrived.
            Watch($"a list of {files:N0} files is read", patch, _ => patch.Fetched.Length > 1);
        }

        // Up to date, so that the launcher opens "Main" at once; the probe then asks for the clip.
        using (var content = new PendingPatch([]))
        {
            content.Data.Write("version", "2");
            var clipFile = WriteContent(content.Data);
            content.Install.Command = StartupHook.ClientWith<LoadWatch>();
            using var client = content.Install.Start(display);
            Patience.Until(() => client.Lines.Any(IsClip), "The clip never arrived.");

            // One copy of the log, from which both stretches and the clip's figures are cut.
            var lines = client.Lines;
            // From the reading of the archive manifest to the arrival of "Main", so that start-up
            // does not count.
            Longest(
                $"a scene of {Groups * GroupSize:N0} objects is loaded asynchronously",
                Frames(lines.SkipWhile(line => !IsMapRead(line)).TakeWhile(line => line != LoadWatch.SceneMark)));
            Longest(
                $"a {ClipSeconds / 60}-minute Ogg clip is loaded asynchronously from an archive not yet open",
                Frames(lines.SkipWhile(line => line != LoadWatch.AskedMark).TakeWhile(line => !IsClip(line))));

            // LoadWatch writes three numbers after its mark: the bytes held, the bytes of the
            // samples and the seconds.
            var figures = lines.Single(IsClip)[LoadWatch.ClipMark.Length..].Split(' ')
                .Select(figure => double.Parse(figure, CultureInfo.InvariantCulture))
                .ToArray();
            // 180 s of stereo floats at 44,100 Hz are 63,504,000 bytes, about 60.6 MiB. A second
            // copy of the samples would bring the ratio to 2, well over the limit.
            report.AtMost(
                "memory that the loaded clip holds, against its samples",
                figures[0] / figures[1],
                1.1,
                "x",
                $"{figures[0] / MiB:0.#} MiB for {figures[2]:0} s of stereo at 44.1 kHz; the file has {clipFile / MiB:0.#} MiB");
        }

        // The probe must be in the command before the client starts. The client is disposed of
        // when its frames have been reported, before the next one opens its window.
        void Watch(string work, PendingPatch patch, Func<string[], bool> isOver)
        {
            patch.Install.Command = StartupHook.ClientWith<FrameWatch>();
            using var client = patch.Install.Start(display);
            Patience.Until(() => isOver(client.Lines), $"It never ended that {work}.");
            Longest(work, Frames(client.Lines.TakeWhile(line => !IsLaunch(line))));
        }

        // Needs at least one frame, in the order that Frames gives: the last is the longest, and
        // the middle one the median. The engine's maximum is searched for separately, since its
        // longest part may fall in another frame.
        void Longest(string work, List<(double Whole, double Engine)> frames)
        {
            var detail = $"median {frames[frames.Count / 2].Whole:0} ms of {frames.Count} frames; "
                + $"without drawing, the longest is {frames.Max(frame => frame.Engine):0.#} ms";
            report.AtMost($"longest frame while {work}", frames[^1].Whole, 50, " ms", detail);
        }
    }

    private static bool IsLaunch(string line) => line.Contains(PendingPatch.Launching, StringComparison.Ordinal);

    // The launcher logs it when it has read the archive manifest, just before it opens "Main".
    private static bool IsMapRead(string line) => line.Contains("manifestPath=bundles/bundles", StringComparison.Ordinal);

    private static bool IsClip(string line) => line.StartsWith(LoadWatch.ClipMark, StringComparison.Ordinal);

    /// <summary>The frames among the lines, shortest first: the window's whole turn, and the engine's part.</summary>
    private static List<(double Whole, double Engine)> Frames(IEnumerable<string> lines) => lines
        .Where(line => line.StartsWith(FrameWatch.Mark, StringComparison.Ordinal))
        .Select(line => line.Split(' ')[1..].Select(ms => double.Parse(ms, CultureInfo.InvariantCulture)))
        .Select(times => (Whole: times.First(), Engine: times.Last()))
        .Order()
        .ToList();

    /// <summary>Writes the archives that the launcher and the probe load, and returns the length of the clip's file.</summary>
    private static long WriteContent(TempFolder data)
    {
        // The launcher finds an asset in two steps: the map gives the archive's name for a key,
        // and the archive holds the entry. The keys in the map must therefore match the entries
        // written here.
        data.WriteArchive("bundles/bundles", writer => writer.Add(new ArchiveManifest()));
        data.WriteArchive("bundles/main", "Main.scene", Scene());
        var music = Music(data);
        data.WriteArchive("bundles/music", writer => writer.Add($"{LoadWatch.ClipKey}.ogg", music));
        var map = new AssetsManifest { Assets = { ["Main"] = "main", [LoadWatch.ClipKey] = "music" } };
        AssetsManifest.Save(data["bundles/reflection_manifest.yaml"], map);
        return music.Length;
    }

    private static string Scene()
    {
        var scene = new StringBuilder();
        for (var group = 0; group < Groups; group++)
        {
            scene.Append(CultureInfo.InvariantCulture, $"- name: group{group}\n  children:\n");
            // Starts at 1 because the group is an object too: 49 pieces and their parent make 50,
            // and 100 groups make the 5,000 that the report names.
            for (var piece = 1; piece < GroupSize; piece++)
            {
                scene.Append(
                    CultureInfo.InvariantCulture,
                    $"    - {{ name: piece{piece}, components: [Transform: {{ LocalPosition: [{piece}, {group}, 0] }}] }}\n");
            }
        }

        return scene.ToString();
    }

    /// <summary>Three minutes of chords that change twice a second, a little noise under them, encoded as music is.</summary>
    private static byte[] Music(TempFolder data)
    {
        const int frequency = 44_100;
        // A fixed seed, so that each run encodes the same noise.
        var random = new Random(7);
        using (var wav = new BinaryWriter(File.Create(data["music.wav"])))
        {
            // Four bytes for each moment, two channels of 16 bits: 180 × 44,100 × 4 = 31,752,000,
            // which fits an int.
            var length = ClipSeconds * frequency * 4;
            wav.Write("RIFF"u8);
            // The RIFF length leaves out its own first 8 bytes, so the 44-byte header adds 36 to
            // the samples.
            wav.Write(36 + length);
            wav.Write("WAVEfmt "u8);
            wav.Write(16);
            wav.Write((short)1);
            wav.Write((short)2);
            wav.Write(frequency);
            wav.Write(frequency * 4);
            wav.Write((short)4);
            wav.Write((short)16);
            wav.Write("data"u8);
            wav.Write(length);
            for (var sample = 0; sample < ClipSeconds * frequency; sample++)
            {
                var time = (double)sample / frequency;
                // The root climbs a semitone every half second and falls back to 110 Hz after
                // twelve steps, that is, every 6 s. At 0.5 s it is 110 × 2^(1/12), about 116.5 Hz.
                var root = 110 * Math.Pow(2, (int)(time * 2) % 12 / 12.0);
                foreach (var side in (ReadOnlySpan<double>)[1, 1.5])
                {
                    var tone = Math.Sin(Math.Tau * root * side * time) + (0.5 * Math.Sin(Math.Tau * root * 2.5 * time));
                    // The two sines reach 1.5 at most and the noise 0.05, so a sample stays within
                    // 12,400 and the cast to short cannot overflow.
                    wav.Write((short)(8000 * (tone + (0.1 * (random.NextDouble() - 0.5)))));
                }
            }
        }

        // The block above has closed the WAV file by now, so the encoder reads it whole.
        Tool.Run("oggenc", "--quiet", "--quality", "4", "--output", data["music.ogg"], data["music.wav"]);
        return File.ReadAllBytes(data["music.ogg"]);
    }
}
