/*
 * Compares the published client's patching with a shell script that does similar work with common
 * tools, and measures how the client's peak memory grows with the size of a file. Time runs either
 * way on a fresh patch with its own server, and Patch starts a client and waits until it launches
 * the game. The clock starts at the request for the chain, so both ways must ask for it.
 */
using System.Diagnostics;

namespace Foyer.Bench;

/// <summary>How fast the published client patches, and in how much memory.</summary>
internal sealed class PatchBenchmark : IBenchmark
{
    private const int MiB = 1 << 20;

    public string Name => "patch";

    public IEnumerable<Need> Needs => [Need.Linux, Need.Program("curl", package: "curl")];

    public void Run(Report report)
    {
        var files = Enumerable.Range(0, 400).Select(index => ($"file{index}", PendingPatch.Noise(MiB))).ToArray();
        // A ratio over 1 means that the client took longer than the tools.
        var speed = Measure.Compare(() => Time(files, ByClient), () => Time(files, ByTools), rounds: 7);
        report.AtMost("400 files of 1 MiB, against curl, md5sum, sync and mv", speed.Ratio, 1, "x", speed.ToString());

        // The run with a file of 1,024 bytes gives the client's own memory, so the difference is
        // what the large file adds.
        var (large, small) = (PeakMiB(512 * MiB), PeakMiB(1024));
        report.AtMost(
            "peak memory added by a file of 512 MiB", large - small, 64, " MiB", $"{large:0} against {small:0} MiB");
    }

    /// <summary>From the request for the chain, which leaves start-up aside, to the moment that a way gives.</summary>
    private static TimeSpan Time((string, byte[])[] files, Func<PendingPatch, long> way)
    {
        using var patch = new PendingPatch(files);
        var started = 0L;
        // The server's answer sets the start, so whatever precedes the request is left out.
        patch.Server.On(PendingPatch.ChainPath, _ =>
        {
            started = Stopwatch.GetTimestamp();
            return PendingPatch.Chain;
        });

        var ended = way(patch);
        // A way that ends without installing the patch throws, and so cannot pass for a fast one.
        return patch.IsInstalled
            ? Stopwatch.GetElapsedTime(started, ended)
            : throw new InvalidOperationException("The patch was not installed.");
    }

    private static long ByClient(PendingPatch patch)
    {
        using var client = Patch(patch);
        // Read before the client is disposed of, so its shutdown is not timed.
        return Stopwatch.GetTimestamp();
    }

    private static long ByTools(PendingPatch patch)
    {
        // The first argument is the data folder, the second the certificate, and the rest are the
        // URLs. The files are synced before they are moved, and the version is written last. With
        // set -e, a failed step stops the script.
        const string Script = """
            set -e; cd "$1"; certificate=$2; shift 2; mkdir cache bundles; cd cache
            curl --silent --show-error --fail --cacert "$certificate" --remote-name-all "$@"
            md5sum file*; sync file*; mv file* ../bundles; printf 2 > ../version
            """;
        // The chain comes first, since its request starts the clock.
        var urls = patch.Files.Select(file => PendingPatch.PathOf(file.Name)).Prepend(PendingPatch.ChainPath)
            .Select(path => patch.Server.Url + path);
        Tool.Run("sh", ["-c", Script, "sh", patch.Data.Path, patch.Install.Folder["server.pem"], .. urls]);
        return Stopwatch.GetTimestamp();
    }

    private static double PeakMiB(int fileLength)
    {
        using var patch = new PendingPatch([("file", PendingPatch.Noise(fileLength))]);
        using var client = Patch(patch);
        // The system's high-water mark for the process, in KiB, hence the division. It has to be
        // read while the client still runs, for the entry goes with the process.
        return ProcessFacts.Read(client.Id, "status", "VmHWM") / 1024.0;
    }

    /// <summary>
    /// Returns a client that is still running; the caller disposes of it.
    /// </summary>
    private static ClientProcess Patch(PendingPatch patch)
    {
        patch.Install.Command = [PublishedClient.Executable];
        var client = patch.Start();
        client.WaitForLine(PendingPatch.Launching);
        return client;
    }
}
