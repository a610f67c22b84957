using System.Diagnostics;

namespace Foyer.Testing;

/// <summary>Kills the real client in the middle of a patch, looks at what it left, and lets it finish.</summary>
public static class KillRound
{
    private const int FileCount = 40;

    private static readonly byte[] Old = [.. "the file of version 1"u8];

    /// <summary>Returns what the client was doing when it died. Throws if the installation came to harm.</summary>
    /// <param name="moment">From 0 to 1: the first half is the download, the second the applying.</param>
    /// <param name="command">As <see cref="Installation.Command"/>.</param>
    public static string Play(double moment, string[]? command = null)
    {
        using var patch = new PendingPatch(Enumerable.Range(0, FileCount)
            .Select(index => ($"file{index}", PendingPatch.Noise(Random.Shared.Next(100, 500_000)))));
        patch.Install.Command = command;
        foreach (var (name, _) in patch.Files)
            patch.Data.Write($"bundles/{name}", Old);

        using (var victim = patch.Start())
        {
            Patience.Until(() => patch.Server.Requests is not [], "The client never asked for the chain.");

            // Going by progress, not by the clock, hits the brief applying as often as the download, under any load.
            var step = (int)(moment * 2 * FileCount);
            SpinUntil(() => step < FileCount ? patch.Fetched.Length > step : IsReplaced(patch, step - FileCount));
            Thread.SpinWait(Random.Shared.Next(20_000));
            victim.Kill();
        }

        var (applied, staged, asked) = (NewIn(patch, "bundles"), NewIn(patch, "cache"), patch.Fetched);
        var activity = patch.Version == "2" ? "done" : applied is [] ? "downloading" : "applying";
        Require(patch.Files.All(file => applied.Contains(file.Name) || patch.Holds($"bundles/{file.Name}", Old)),
            "every file is whole");
        Require(patch.Version == "1" || patch.IsInstalled, "the version is not ahead of the content");
        Require(!asked.SkipLast(1).Except([.. applied, .. staged]).Any(), "only the last request is lost");

        using var survivor = patch.Start();
        survivor.WaitForLine(PendingPatch.Launching);
        Require(patch.IsInstalled, "the next start finishes");
        Require(!patch.Fetched.Skip(asked.Length).Intersect([.. applied, .. staged]).Any(), "nothing is fetched twice");
        return activity;

        void Require(bool isSo, string promise)
        {
            if (!isSo)
                throw new InvalidOperationException($"Killed at {moment} while {activity}; untrue: {promise}.");
        }
    }

    private static bool IsReplaced(PendingPatch patch, int index) =>
        new FileInfo(patch.Data[$"bundles/{patch.Files[index].Name}"]).Length != Old.Length;

    private static string[] NewIn(PendingPatch patch, string folder) =>
        [.. from file in patch.Files where patch.Holds($"{folder}/{file.Name}", file.Content) select file.Name];

    /// <summary>Never sleeps: all the files are applied within a few milliseconds.</summary>
    private static void SpinUntil(Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > Patience.Limit)
                throw new TimeoutException("The patch never got that far.");
            Thread.Yield();
        }
    }
}
