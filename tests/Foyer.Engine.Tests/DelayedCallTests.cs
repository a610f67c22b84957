/*
 * Checks calls that a behaviour schedules by method name: their order, their cancelling and what
 * they leave in memory. Chime is the target throughout; it counts its rings and notes its number
 * in a list that several chimes can share.
 */
namespace Foyer.Engine.Tests;

public sealed class DelayedCallTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_timeout_put_off_every_frame_leaves_nothing_of_its_cancelled_calls_behind()
    {
        var timeout = TestHost.Spawn<Chime>();
        // A first round lets the scheduler's own storage grow before memory is measured, so that
        // only what builds up per call counts.
        PutOff(timeout, 1_000);
        var before = GC.GetTotalMemory(forceFullCollection: true);

        PutOff(timeout, 100_000);

        var held = GC.GetTotalMemory(forceFullCollection: true) - before;
        // No frame runs and each call is an hour away, so cancelling alone has to free them; the
        // limit is under one byte per call.
        Assert.True(held < 100_000, $"100,000 cancelled calls of an hour hold {held:N0} B");

        static void PutOff(Chime timeout, int times)
        {
            for (var i = 0; i < times; i++)
            {
                timeout.CancelCalls(nameof(Chime.Ring));
                timeout.CallLater(nameof(Chime.Ring), 3600);
            }
        }
    }

    [Fact]
    public void Calls_run_by_their_time_and_in_the_order_they_were_made_among_equals_without_the_cancelled_ones()
    {
        var heard = new List<int>();
        var chimes = Enumerable.Range(0, 40).Select(number => TestHost.Spawn<Chime>(it => it.Number = number)).ToList();
        // Number * 13 % 5 % 3 is 0, 1 or 2, which gives delays of 0.02, 0.06 or 0.10 s: chime 1
        // gets 0, chime 2 gets 1 and chime 4 gets 2.
        chimes.ForEach(chime => (chime.Heard, chime.Delay) = (heard, 0.02f + (0.04f * (chime.Number * 13 % 5 % 3))));
        chimes.ForEach(chime => chime.CallLater(nameof(Chime.Ring), chime.Delay));
        var cancelled = chimes.Where(chime => chime.Number % 4 == 1).ToList();
        cancelled.ForEach(chime => chime.CancelCalls(nameof(Chime.Ring)));

        host.Step(10);

        // Due in one, three and five frames, mixed.
        var expected = chimes.Except(cancelled).OrderBy(chime => chime.Delay).Select(chime => chime.Number);
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void A_method_that_calls_itself_again_without_delay_is_called_once_a_frame()
    {
        var chime = TestHost.Spawn<Chime>();
        chime.CallLater(nameof(Chime.Again), 0);

        host.Step(3);

        Assert.Equal(3, chime.Rung);
    }

    private sealed class Chime : Behaviour
    {
        public int Number { get; set; }

        public float Delay { get; set; }

        public List<int> Heard { get; set; } = [];

        public int Rung { get; private set; }

        public void Ring()
        {
            Rung++;
            Heard.Add(Number);
        }

        public void Again()
        {
            Ring();
            // The bound ends the chain if calls without delay were run within the same frame; the
            // test would then fail with 100 rings instead of hanging.
            if (Rung < 100)
                CallLater(nameof(Again), 0);
        }
    }
}
