/*
 * Runs the client as a process of its own against a patch server that misbehaves in a chosen way,
 * then checks what is left in its data folder. A case gets its pending patch from NewPatch, which
 * lists a small and a large file and plants an older copy of the large one. AssertSurvives starts
 * the client, waits for the log line that marks the end of the case, stops it, and has
 * AssertUnharmed check the version and the older copy. SideBySide runs a table's cases at the same
 * time, so a case must own its patch and its server.
 */
namespace Foyer.Client.Tests;

/// <summary>The real client, patching while things go wrong. A stall takes 30 s, so it is left to the drill.</summary>
[Collection(Lanes.OtherProcesses)]
public sealed class SurvivalTests
{
    /// <summary>
    /// These are beginnings of log lines, matched with StartsWith. A case may append the state or
    /// the text that it expects next.
    /// </summary>
    private const string CheckFailed = "ERROR get version is error";
    private const string ChainRefused = "ERROR LoadLatestVersion http request Error, state: ";
    private const string ChainUnread = "ERROR StringConvert VersionsCorrelationManifest Error, DataAsText: ";
    private const string ListUnread = "ERROR StringConvert PatchVersionAssetsManifest Error, DataAsText: ";
    private const string FileFailed = "ERROR Down AB Fail state:";

    /// <summary>
    /// The sizes lie on either side of 1,000,000: the full disk test sets its limit there, so the
    /// small file fits and the large one cannot be written whole.
    /// </summary>
    private static readonly byte[] Small = PendingPatch.Noise(100), Large = PendingPatch.Noise(2_000_000);

    /// <summary>
    /// Each round draws its moment from its own quarter of the range 0 to 1: quarter 2 with a draw
    /// of 0.5 gives 0.625. The four kills are therefore spread out, yet fall differently in every
    /// run.
    /// </summary>
    [LinuxFact]
    public Task A_client_killed_while_it_downloads_or_applies_loses_nothing() => SideBySide(
        Enumerable.Range(0, 4), quarter => KillRound.Play((quarter + Random.Shared.NextDouble()) / 4));

    [LinuxFact]
    public Task A_file_that_never_arrives_whole_ends_at_the_retry_box_and_the_others_are_kept() => SideBySide(
        new (Answer Answer, string State)[]
        {
            (new(Large) { CutAfter = 1_000_000 }, "Error"),
            (PendingPatch.Noise(Large.Length), "Finished"),
            (new("<h1>Bad gateway</h1>", 502), "Finished"),
        },
        fault =>
        {
            using var patch = NewPatch();
            patch.Server.On(PendingPatch.PathOf("large"), fault.Answer);

            // A connection that breaks off is logged as Error. An answer that arrives complete but
            // wrong, such as noise of the right length or a 502 page, is logged as Finished.
            AssertSurvives(patch, FileFailed + fault.State, PendingPatch.GivenUp);
            // The large file is asked for three times before the client gives up, and the small
            // one is not fetched again in between.
            Assert.Equal(["small", "large", "large", "large"], patch.Fetched);
            // Nothing of the failed attempts may stay in the cache, not even a partial file.
            Assert.Equal(["small"], Directory.GetFiles(patch.Data["cache"]).Select(Path.GetFileName));
        });

    [LinuxFact]
    public Task A_manifest_that_cannot_be_had_or_read_changes_nothing() => SideBySide(
        new (string Path, Answer Answer, string Line, string End)[]
        {
            (PendingPatch.ChainPath, new("<h1>Down</h1>", 503), ChainRefused + "Finished", CheckFailed),
            (PendingPatch.ChainPath, PendingPatch.Noise(1_000), ChainUnread, CheckFailed),
            (PendingPatch.ChainPath, "a\nERROR LoadHotAssemblyFiles fail", ChainUnread + @"a\nERROR", CheckFailed),
            (PendingPatch.ListPath, "Assets: " + new string('[', 100_000), ListUnread, PendingPatch.Launching),
            (PendingPatch.ListPath, new("Assets: []") { CutAfter = 7 }, "ERROR DownManifest", PendingPatch.Launching),
        },
        fault =>
        {
            using var patch = NewPatch();
            patch.Server.On(fault.Path, fault.Answer);

            // A fault in the chain ends the check itself, while a fault in the list still lets the
            // client launch. The case with a line break expects a backslash and an n in the log,
            // so that a server's answer cannot forge a line of its own.
            AssertSurvives(patch, fault.Line, fault.End);
        });

    [LinuxFact]
    public Task A_server_that_is_not_trusted_or_is_another_host_is_asked_nothing() => SideBySide(
        [false, true],
        isTrusted =>
        {
            // Just one thing is wrong in each case: either the certificate is for another address,
            // or it fits but the installation does not trust it.
            using var patch = NewPatch(certifiedAddress: isTrusted ? "127.0.0.2" : "127.0.0.1");
            if (!isTrusted)
                patch.Install.Set("trustedCertificate", null);

            AssertSurvives(patch, ChainRefused + "Error", CheckFailed);
            Assert.Empty(patch.Server.Requests);
        });

    [LinuxFact]
    public void A_full_disk_ends_at_the_retry_box_which_finishes_the_patch_once_there_is_room()
    {
        using var patch = NewPatch();
        using var display = new VirtualDisplay();

        // The disk fills up in the middle of the patch.
        var started = new Lazy<ClientProcess>(() => patch.Start(display));
        // The handler needs the process whose request it answers, hence the Lazy: a request that
        // comes while Start still runs waits there for the result. The limit is in force before
        // the small file is sent.
        patch.Server.On(PendingPatch.PathOf("small"), _ =>
        {
            LimitFileSize(started.Value, "1000000");
            return Small;
        });
        using var client = started.Value;
        client.WaitForLine(PendingPatch.GivenUp);
        AssertUnharmed(patch);

        LimitFileSize(client, "unlimited");
        // The log line does not prove that the box is on the screen, so the click waits for the
        // button's colour at that point.
        var (window, confirm) = (display.WaitForWindow(), (X: 920, Y: 463));
        window.WaitFor(shot => shot[confirm.X, confirm.Y] is { R: > 200, B: < 140 });
        window.Click(confirm.X, confirm.Y);

        client.WaitForLine(PendingPatch.Launching);
        Assert.True(patch.IsInstalled);
        // Three attempts at the large file fail under the limit, and the fourth follows the click.
        // The small file is kept throughout.
        Assert.Equal(["small", "large", "large", "large", "large"], patch.Fetched);
    }

    private static PendingPatch NewPatch(string certifiedAddress = "127.0.0.1")
    {
        var patch = new PendingPatch([("small", Small), ("large", Large)], certifiedAddress);
        patch.Data.Write("bundles/large", "old");
        return patch;
    }

    private static void AssertSurvives(PendingPatch patch, string line, string lastLine)
    {
        using var client = patch.Start();
        client.WaitForLine(lastLine);
        client.Signal("TERM");

        Assert.Equal(0, client.WaitForExit());
        Assert.Empty(client.ErrorLines);
        Assert.Contains(client.Lines, logged => logged.StartsWith(line, StringComparison.Ordinal));
        AssertUnharmed(patch);
    }

    private static void AssertUnharmed(PendingPatch patch) =>
        Assert.Equal(("1", true), (patch.Version, patch.Holds("bundles/large", "old"u8)));

    /// <summary>
    /// The colon after the number sets the soft limit alone. The hard limit stays as it was, which
    /// is what lets a later call raise the soft one again.
    /// </summary>
    private static void LimitFileSize(ClientProcess client, string bytes)
    {
        using var limit = new ChildProcess(new("prlimit", [$"--pid={client.Id}", $"--fsize={bytes}:"]));
        Assert.Equal(0, limit.WaitForExit());
    }

    /// <summary>On threads of their own: the cases block, and the servers need the pool's.</summary>
    private static Task SideBySide<T>(IEnumerable<T> cases, Action<T> run) => Task.WhenAll(cases.Select(it =>
        Task.Factory.StartNew(() => run(it), default, TaskCreationOptions.LongRunning, TaskScheduler.Default)));
}
