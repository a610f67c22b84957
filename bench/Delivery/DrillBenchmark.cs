/*
 * Runs two drills against the published client and reports on both. One client is left facing a
 * server that stops in mid-body, while Kill plays 200 rounds in which a client is killed at a
 * random point. Only then does Run wait for the stalled client's log lines, so that its long waits
 * overlap with the kills.
 */
using System.Collections.Concurrent;

namespace Foyer.Bench;

/// <summary>The faults that take too long for the tests: many kills, and a server that falls silent.</summary>
internal sealed class DrillBenchmark : IBenchmark
{
    private const int Rounds = 200;

    public string Name => "drill";

    public IEnumerable<Need> Needs => [Need.Linux];

    public void Run(Report report)
    {
        string[] command = [PublishedClient.Executable];
        using var stalling = new PendingPatch([("file", PendingPatch.Noise(1_000_000))]);
        var body = stalling.Files[0].Content;
        // The server sends 500,000 of the 1,000,000 bytes and then nothing more.
        stalling.Server.On(PendingPatch.PathOf("file"), new Answer(body) { StallAfter = body.Length / 2 });
        stalling.Install.Command = command;
        using var stalled = stalling.Start();

        Kill(report, command);

        // Each try waits for half a minute.
        stalled.WaitForLine("Attempt 1/3");
        stalled.WaitForLine("Attempt 2/3");
        stalled.WaitForLine(PendingPatch.GivenUp);
        // Counted after the client has given up, when each of its three attempts should have
        // logged a stall.
        var stalls = stalled.Lines.Count(line => line.Contains("Fail state:Stalled", StringComparison.Ordinal));
        report.AtLeast("stalls in mid-body that were given up, before the retry box", stalls, 3, "");
    }

    private static void Kill(Report report, string[] command)
    {
        // Four rounds run at a time and add their results from different threads, hence the
        // concurrent bags.
        var (activities, harm) = (new ConcurrentBag<string>(), new ConcurrentBag<string>());
        Parallel.For(0, Rounds, new() { MaxDegreeOfParallelism = 4 }, _ =>
        {
            try
            {
                // An InvalidOperationException is how a round reports harm; any other exception
                // ends the benchmark.
                activities.Add(KillRound.Play(Random.Shared.NextDouble(), command));
            }
            catch (InvalidOperationException broken)
            {
                harm.Add(broken.Message);
            }
        });

        // The detail lists how many rounds ended in each activity, then the message of each harm.
        // A single harm exceeds the limit of 0.
        var tally = activities.CountBy(activity => activity).Select(group => $"{group.Value} {group.Key}");
        var detail = string.Join(", ", [.. tally, .. harm]);
        report.AtMost($"of {Rounds} kills, those that did harm", harm.Count, 0, "", detail);
    }
}
