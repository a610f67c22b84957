using System.Diagnostics;
using System.Globalization;

namespace Foyer.Bench;

/// <summary>
/// How soon the published client shows its first frame and the sample's "Main", and what "Main" allocates at rest.
/// Times are taken from outside and end when the picture is on the screen.
/// </summary>
internal sealed class StartupBenchmark : IBenchmark
{
    // The installed version is logged in the same step as the verdict, just before it.
    private const string Verdict = "WARN result:";
    private const string MainRuns = "[Main] running";

    private static readonly PackedColor BareScreen = new(0, 0, 0, 255);
    private static readonly PackedColor CardOfHomePage = new(0x1b, 0x22, 0x33, 255);

    public string Name => "startup";

    public IEnumerable<Need> Needs => [Need.Linux, Need.Xvfb];

    public void Run(Report report)
    {
        var emptyWindow = Path.Combine(Projects.Publish("bench/Startup/EmptyWindow"), "EmptyWindow");
        string[] published = [PublishedClient.Executable];
        using var sample = new ServedSample();
        using var display = new VirtualDisplay();

        // This start takes the patches, and saves the preferences, so that the rest are a returning player's.
        using (var patching = sample.Start(published, display, timeScale: 100))
        {
            patching.WaitForLine(MainRuns);
            patching.Signal("TERM");
            patching.WaitForExit();
        }

        var first = Measure.Compare(() => ToFirstFrame(() => sample.Start(published, display)), Empty, rounds: 21);
        report.AtMost("start to first frame, against an empty window", first.Ratio, 1.5, "x", first.ToString());

        var main = Measure.Compare(FromVerdictToMain, Empty, rounds: 11);
        report.AtMost("verdict to \"Main\", against an empty window", main.Ratio, 1, "x", main.ToString());

        using var touring = sample.Start(StartupHook.ClientWith<PageTour>(), display);
        ReportIdlePages(report, touring);

        TimeSpan Empty() => ToFirstFrame(() => new ProgramProcess(emptyWindow, [], display));

        TimeSpan ToFirstFrame(Func<ChildProcess> start)
        {
            Await(() => Probe() == BareScreen);
            var watch = Stopwatch.StartNew();
            using var program = start();
            Await(() => Probe() != BareScreen);
            return watch.Elapsed;
        }

        TimeSpan FromVerdictToMain()
        {
            // The splash is cut to a second and a half.
            using var client = sample.Start(published, display, timeScale: 4);
            Await(() => client.Lines.Any(line => line.StartsWith(Verdict, StringComparison.Ordinal)));
            return Measure.Time(() => Await(() => Probe() == CardOfHomePage));
        }

        // Windows open in the middle of the screen. This point lies outside the 800 by 480 that MonoGame begins with,
        // so only a whole picture counts; and on the home page it is in the first card.
        PackedColor Probe() => display.PixelAt(600, 765);
    }

    private static void ReportIdlePages(Report report, ClientProcess touring)
    {
        touring.WaitForExit(TimeSpan.FromMinutes(5));
        touring.WaitForLine(PageTour.End);
        foreach (var words in touring.Lines.Select(line => line.Split(' ')).Where(words => words[0] == PageTour.Mark))
        {
            var bytes = double.Parse(words[1], CultureInfo.InvariantCulture);
            report.AtMost($"allocated a frame by the idle page {words[2]}", bytes / PageTour.IdleFrames, 0, " bytes");
        }
    }

    private static void Await(Func<bool> condition) =>
        Patience.Until(condition, "The start never got that far.", millisecondsBetweenLooks: 1);
}
