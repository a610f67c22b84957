using System.Diagnostics;
using System.Net;
using NetAioLib;

namespace Foyer.Bench;

/// <summary>The socket library against a bare socket loop: both echo, to the same plain clients.</summary>
internal sealed class SocketBenchmark : IBenchmark
{
    private const int Burst = 16 * 1024;
    private const int Ping = 64;

    public string Name => "sockets";

    public IEnumerable<Need> Needs => [Need.Program("bash", package: "bash")];

    public void Run(Report report)
    {
        CompareEcho(report, connections: 1, bursts: 100, pings: 200);
        CompareEcho(report, connections: 1_000, bursts: 1, pings: 5);
        HoldOpen(report, connections: 10_000);
        AllocatedByReceives(report);
        AllocatedByPackets(report);
    }

    private static void CompareEcho(Report report, int connections, int bursts, int pings)
    {
        using var library = EchoRig.OfLibrary(connections);
        using var bare = EchoRig.OfBareLoop(connections);
        Comparison Compare(int size, int times) =>
            Measure.Compare(() => library.Exchange(size, times), () => bare.Exchange(size, times), rounds: 101);

        var (bulk, trips) = (Compare(Burst, bursts), Compare(Ping, pings));
        report.AtLeast($"echo throughput, {connections:N0} connected", 1 / bulk.Ratio, 0.95, "x", bulk.ToString());
        report.AtMost($"round trip, {connections:N0} connected", trips.Ratio, 1.1, "x", trips.ToString());
    }

    /// <summary>The peers are a shell's, since one process may not have the descriptors for both ends.</summary>
    private static void HoldOpen(Report report, int connections)
    {
        var (open, heard) = (0, 0);
        using var listener = EchoRig.Listen();
        new Iocp(new NetEventHandler
        {
            OnConnectEventHandler = _ => Interlocked.Increment(ref open),
            OnDisconnectEventHandler = _ => Interlocked.Decrement(ref open),
            OnReadEventHandler = (_, _, size) => Interlocked.Add(ref heard, size),
        }).Accept(listener);

        var before = GC.GetTotalMemory(forceFullCollection: true);
        var script = $$"""
            ulimit -n hard
            for ((i = 0; i < {{connections}}; i++)); do
              exec {peer}<>/dev/tcp/127.0.0.1/{{((IPEndPoint)listener.LocalEndPoint!).Port}} && peers+=($peer)
            done
            for peer in ${peers[@]}; do printf x >&$peer; done
            exec sleep infinity
            """;
        using (new ChildProcess(new ProcessStartInfo("bash", ["-c", script])))
        {
            SpinWait.SpinUntil(() => Volatile.Read(ref heard) == connections, Patience.Limit);
            var detail = $"{(GC.GetTotalMemory(forceFullCollection: true) - before) / connections} B each";
            report.AtLeast("connections held open and heard from", Math.Min(open, heard), connections, "", detail);
        }

        Patience.Until(() => open == 0, "The connections did not end.");
    }

    /// <summary>Counts on every thread. Each burst begins with a receive that waits, and goes on at once.</summary>
    private static void AllocatedByReceives(Report report)
    {
        var (receives, unread, burst) = (0, 0, new byte[Burst]);
        using var listener = EchoRig.Listen();
        using var peer = EchoRig.Dial(listener);
        new Iocp(new NetEventHandler
        {
            OnReadEventHandler = (_, _, size) =>
            {
                receives++;
                Interlocked.Add(ref unread, -size);
            },
        }).Accept(listener);

        void SendBursts()
        {
            for (var i = 0; i < 1_000; i++)
            {
                Volatile.Write(ref unread, burst.Length);
                peer.Send(burst);
                while (Volatile.Read(ref unread) > 0)
                    Thread.Yield();
            }
        }

        // The least of several, since the runtime's own threads allocate now and then.
        Measure.WarmUp(SendBursts);
        var bytes = Enumerable.Range(0, 5).Min(_ =>
        {
            var (allocated, received) = (GC.GetTotalAllocatedBytes(precise: true), receives);
            SendBursts();
            return (double)(GC.GetTotalAllocatedBytes(precise: true) - allocated) / (receives - received);
        });
        report.AtMost("allocated by a receive", bytes, 0, " B");
    }

    private static void AllocatedByPackets(Report report)
    {
        const byte Length = 100;
        byte[] packet = [Length, 0, 0, 0, .. new byte[Length]];
        var (queue, body) = (new PacketQueue(Length), packet);
        var queued = Measure.Allocated(() =>
        {
            queue.AppendBytes(packet, packet.Length);
            body = queue.Dequeue();
        });
        var bodyAlone = Measure.Allocated(() => body = new byte[Length]);
        report.AtMost("allocated for a packet, beyond its body", queued - bodyAlone, 0, " B");
    }
}
