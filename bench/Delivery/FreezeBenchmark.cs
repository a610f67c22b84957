using System.Globalization;

namespace Foyer.Bench;

/// <summary>The longest frame of the published client's window, drawing included, during the heaviest work.</summary>
internal sealed class FreezeBenchmark : IBenchmark
{
    private const int Large = 512 << 20;

    public string Name => "freeze";

    public IEnumerable<Need> Needs => [Need.Linux, Need.Xvfb];

    public void Run(Report report)
    {
        using var display = new VirtualDisplay();
        using (var patch = new PendingPatch([("file", PendingPatch.Noise(Large))]))
        {
            // An outdated copy, for the resume check to hash and the applying to replace.
            AtomicFile.Flush(patch.Data.Write("bundles/file", new byte[Large]));
            Watch("512 MiB are checked, fetched and applied", patch, lines => lines.Any(IsLaunch));
        }

        using (var patch = new PendingPatch(Enumerable.Range(0, 50_000).Select(index => ($"file{index}", new byte[1]))))
            Watch("a list of 50,000 files is read", patch, _ => patch.Fetched.Length > 1);

        void Watch(string work, PendingPatch patch, Func<string[], bool> isOver)
        {
            patch.Install.Command = StartupHook.ClientWith<FrameWatch>();
            using var client = patch.Install.Start(display);
            Patience.Until(() => isOver(client.Lines), $"It never ended that {work}.");

            var frames = client.Lines
                .TakeWhile(line => !IsLaunch(line))
                .Where(line => line.StartsWith(FrameWatch.Mark, StringComparison.Ordinal))
                .Select(line => line.Split(' ')[1..].Select(ms => double.Parse(ms, CultureInfo.InvariantCulture)))
                .Select(times => (Whole: times.First(), Engine: times.Last()))
                .Order()
                .ToList();
            var detail = $"median {frames[frames.Count / 2].Whole:0} ms of {frames.Count} frames; "
                + $"without drawing, the longest is {frames.Max(frame => frame.Engine):0.#} ms";
            report.AtMost($"longest frame while {work}", frames[^1].Whole, 50, " ms", detail);
        }
    }

    private static bool IsLaunch(string line) => line.Contains(PendingPatch.Launching, StringComparison.Ordinal);
}
