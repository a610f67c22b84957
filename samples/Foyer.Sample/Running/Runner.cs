using System.Diagnostics;
using System.Text;

namespace Foyer.Sample;

/// <summary>Packs the sample, serves it, and runs the real client on it, as a process of its own.</summary>
internal static class Runner
{
    private const string MainRuns = "INFO [Main] running";

    /// <summary>A client that cannot go on waits for its player, and says no more.</summary>
    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(45);

    public static async Task<int> RunAsync(bool fresh, bool headless, bool serveOnly, CancellationToken interrupted)
    {
        var root = Path.Combine(Folders.Artifacts, "sample");
        using var claim = Claim(root + ".lock");
        if (claim is null)
            return Fail("The sample is running already. Close it first.");
        if (fresh)
            Folders.Delete(root);

        await using var deployment = await Deployment.StartAsync(root);
        Console.WriteLine($"Serving {deployment.Folder.Site} at {deployment.Server.Url}");
        if (serveOnly)
        {
            await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }

        if (headless)
            deployment.Folder.ChooseDefaultVoice();

        using var client = StartClient(deployment.Folder, headless);
        try
        {
            if (headless)
                return await AwaitMainAsync(client, interrupted);

            await client.WaitForExitAsync(interrupted);
            return client.ExitCode;
        }
        finally
        {
            // Ctrl+C reaches the client too, which then needs a moment to save what it must.
            if (interrupted.IsCancellationRequested)
                client.WaitForExit(TimeSpan.FromSeconds(1));
            client.Kill();
            await client.WaitForExitAsync(CancellationToken.None);
        }
    }

    /// <summary>Packing again would pull the files from under a client that is running.</summary>
    private static FileStream? Claim(string lockFile)
    {
        try
        {
            return new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static Process StartClient(SampleFolder folder, bool headless)
    {
        var foyer = Path.Combine(Folders.Client, "foyer");
        var start = new ProcessStartInfo(foyer, ["--install", folder.Install, "--data", folder.Data]);
        if (headless)
        {
            start.ArgumentList.Add("--headless");
            start.RedirectStandardOutput = true;
            start.StandardOutputEncoding = Encoding.UTF8;
        }

        return Process.Start(start)!;
    }

    /// <summary>Passes the client's log on until it says that "Main" runs.</summary>
    private static async Task<int> AwaitMainAsync(Process client, CancellationToken interrupted)
    {
        try
        {
            while (await NextLineAsync() is { } line)
            {
                Console.WriteLine(line);
                if (line.StartsWith(MainRuns, StringComparison.Ordinal))
                    return 0;
            }

            return Fail("The client ended before \"Main\" ran.");
        }
        catch (TimeoutException)
        {
            return Fail("The client came to a halt before \"Main\" ran.");
        }

        Task<string?> NextLineAsync() =>
            client.StandardOutput.ReadLineAsync(interrupted).AsTask().WaitAsync(LongestSilence, interrupted);
    }

    private static int Fail(string reason)
    {
        Console.Error.WriteLine(reason);
        return 1;
    }
}
