/*
 * Runs frames on a TestHost and checks the order, timing and isolation of life-cycle calls,
 * delayed calls, tasks and messages. Most tests spawn a Probe, which notes each call by name in
 * Calls and hands that name to Then, so that a test can throw or destroy at a chosen moment. The
 * small components at the end serve the message, allocation and garbage tests, where what is
 * counted is rings or bytes.
 */
using System.Runtime.CompilerServices;

namespace Foyer.Engine.Tests;

public sealed class LifeCycleTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_frame_runs_in_its_order_and_destruction_comes_last()
    {
        var probe = TestHost.Spawn<Probe>();
        probe.CallLater("Ring", 0);
        probe.StartTask(Steps());
        probe.SceneObject.Destroy();
        // Destroy only asks for destruction: the object exists until the frame ends, so the whole
        // frame still reaches the probe.
        Assert.True(probe.Exists());

        host.Step();

        Assert.Equal(
            ["wake", "enabled", "start", "fixed", "frame", "ring", "task", "late", "end", "disabled", "destroyed"],
            probe.Calls);
        Assert.False(probe.Exists());
        Assert.Empty(Scene.Active.Roots);

        IEnumerable<Wait> Steps()
        {
            // StartTask runs the steps up to this first yield, so "task" is noted in the frame
            // that follows.
            yield return Wait.NextFrame;
            probe.Calls.Add("task");
            yield return Wait.EndOfFrame;
            probe.Calls.Add("end");
        }
    }

    [Fact]
    public void A_component_sleeps_until_its_object_is_active_and_is_called_once_a_frame_however_often_it_flickers()
    {
        // The child is active itself, but an inactive parent is enough to keep it from waking.
        var parent = new SceneObject { IsActive = false };
        var probe = new SceneObject("child", parent.Transform).AddComponent<Probe>();
        host.Step();
        Assert.Empty(probe.Calls);

        // Leaving the inactive parent lets the probe wake; those calls are cleared so that only
        // the flicker is compared.
        probe.Transform.SetParent(null);
        host.Step();
        probe.Calls.Clear();
        // Both changes are noted, yet the frame makes one call of each kind and does not repeat
        // "start".
        probe.Enabled = false;
        probe.Enabled = true;
        host.Step();

        Assert.Equal(["disabled", "enabled", "fixed", "frame", "late"], probe.Calls);
    }

    [Theory]
    [InlineData("wake")]
    [InlineData("enabled")]
    [InlineData("start")]
    [InlineData("frame")]
    public void A_component_that_fails_or_destroys_itself_does_not_disturb_the_next(string moment)
    {
        TestHost.Spawn<Probe>(it => it.Then = call => _ = call == moment ? throw new FormatException("oops") : 0);
        var suicidal = TestHost.Spawn<Probe>(it => it.Then = call =>
        {
            if (call == moment)
                it.SceneObject.DestroyNow();
        });
        var bystander = TestHost.Spawn<Probe>();

        host.Step();

        Assert.Contains("oops", Assert.Single(host.Log.Failures));
        // Nothing may be called on a probe once it is destroyed, even when that happens in the
        // middle of one of its own calls.
        Assert.Equal("destroyed", suicidal.Calls[^1]);
        Assert.Equal(["wake", "enabled", "start", "fixed", "frame", "late"], bystander.Calls);
    }

    [Fact]
    public void Delayed_calls_outlast_deactivation_but_not_cancelling_or_destruction()
    {
        var probes = Enumerable.Range(0, 3).Select(_ => TestHost.Spawn<Probe>()).ToList();
        probes.ForEach(probe => probe.CallLater("Ring", 0.1f));
        probes[0].SceneObject.IsActive = false;
        probes[1].CancelCalls("Ring");
        probes[2].DestroyNow();

        // A frame lasts 0.02 s, so four frames reach 0.08 s and the fifth reaches the 0.1 s of the
        // delay.
        host.Step(4);
        Assert.DoesNotContain("ring", probes[0].Calls);
        host.Step();

        Assert.Equal([true, false, false], probes.Select(probe => probe.Calls.Contains("ring")));
    }

    [Fact]
    public void A_delayed_call_that_is_cancelled_or_outlived_lets_its_behaviour_go_at_once()
    {
        // Both calls are due in an hour, so a queue that kept a cancelled or outlived entry would
        // still hold its probe when the garbage is collected.
        var (cancelled, destroyed) = (Abandon(cancel: true), Abandon(cancel: false));
        host.Step();

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Equal((false, false), (cancelled.IsAlive, destroyed.IsAlive));
    }

    [Fact]
    public void A_lifetime_ends_with_its_behaviour_and_not_when_it_only_sleeps()
    {
        var probe = TestHost.Spawn<Probe>();
        var lifetime = probe.Lifetime;
        (probe.Enabled, probe.SceneObject.IsActive) = (false, false);
        // The object is inactive by now and destruction is only requested, so the token must stay
        // uncancelled until the frame ends.
        probe.SceneObject.Destroy();
        Assert.False(lifetime.IsCancellationRequested);

        // A child added after the request still goes down with its parent.
        var child = new SceneObject("child", probe.Transform);
        // A callback that throws while the token is cancelled must cost one log entry and not stop
        // the destruction of the probe or the child.
        lifetime.Register(static () => throw new InvalidOperationException("torn"));

        host.Step();

        Assert.Equal((true, true), (lifetime.IsCancellationRequested, probe.Lifetime.IsCancellationRequested));
        Assert.Equal((false, false), (probe.SceneObject.Exists(), child.Exists()));
        Assert.Contains("torn", Assert.Single(host.Log.Failures));
    }

    [Fact]
    public void Idle_frames_allocate_nothing_with_lifetimes_taken_and_calls_and_tasks_waiting()
    {
        foreach (var idle in Enumerable.Range(0, 10).Select(_ => TestHost.Spawn<Idle>()))
        {
            _ = idle.Lifetime;
            idle.CallLater(nameof(Idle.Toggle), 3600);
            idle.StartTask(Idle.Forever());
        }

        // The first frames may allocate, as starting and compiling happen there; only the next 50
        // are measured. The counter covers this thread alone.
        host.Step(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(50);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_time_scale_slows_game_time_and_fixed_steps_but_not_real_time()
    {
        var probe = TestHost.Spawn<Probe>();
        GameTime.Scale = 0.25f;

        // Two real seconds are 100 frames of 0.02 s. At a quarter of the speed each adds 0.005 s,
        // which makes 0.5 s of game time and 25 fixed steps of 0.02 s.
        host.RunFor(2);

        Assert.Equal((0.5f, 2f, 0.005f), (GameTime.Now, GameTime.Real, GameTime.Delta));
        Assert.Equal(25, probe.Calls.Count(call => call == "fixed"));
    }

    [Fact]
    public void A_message_reaches_every_receiver_and_is_missed_only_when_one_is_required()
    {
        var first = TestHost.Spawn<Probe>();
        var second = first.SceneObject.AddComponent<Probe>();

        first.SceneObject.Send("Ring", value: 7);
        first.SceneObject.Send("Knock", options: MessageOptions.ReceiverOptional);
        first.SceneObject.Send("Shout");

        Assert.All([first, second], probe => Assert.Equal("ring", probe.Calls[^1]));
        Assert.Contains("Shout", Assert.Single(host.Log.Failures));
    }

    [Fact]
    public void A_message_goes_to_the_method_that_takes_its_value_and_allocates_nothing_once_warm()
    {
        var bells = new SceneObject();
        var (bell, quiet, loud) = (bells.AddComponent<Bell>(), bells.AddComponent<QuietBell>(), bells.AddComponent<Bell>());
        // The number is boxed once here, since boxing it at each send would count as an
        // allocation.
        object seven = 7, text = "ding";
        Ring();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            Ring();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Each round adds 9 to a Bell: 1 without a value, 7 for the number, and 1 for the text,
        // which fits no int and falls back to the method without parameters. The 101 rounds are
        // one to warm up and 100 measured.
        Assert.Equal([101 * 9, 0, 101 * 9], [bell.Rung, quiet.Rung, loud.Rung]);
        Assert.Equal(101 * 2, quiet.Heard);

        void Ring()
        {
            bells.Send("Ring");
            bells.Send("Ring", seven);
            bells.Send("Ring", text);
        }
    }

    [Fact]
    public void A_receiver_may_send_a_message_of_its_own_and_add_a_component_while_one_is_sent()
    {
        var bells = new SceneObject();
        bells.AddComponent<Echo>();
        bells.AddComponent<Bell>();

        bells.Send("Ring");
        bells.Send("Ring");

        // Each message and its echo reached the bells that stood when it was sent, and no bell added meanwhile.
        Assert.Equal([4, 2, 0], bells.GetComponents<Bell>().Select(it => it.Rung));
        Assert.Empty(host.Log.Failures);
    }

    [Fact]
    public void Quitting_tells_everyone_before_anyone_is_destroyed()
    {
        // Both probes write to one list, which shows the order of calls between them.
        var calls = new List<string>();
        TestHost.Spawn<Probe>(it => it.Calls = calls);
        TestHost.Spawn<Probe>(it => it.Calls = calls).SceneObject.KeepAcrossScenes();
        calls.Clear();

        host.Restart();

        Assert.Equal(["quit", "quit", "disabled", "destroyed", "disabled", "destroyed"], calls);
    }

    /// <summary>
    /// Not inlined, so that no local of the calling test can keep the probe alive during the
    /// collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Abandon(bool cancel)
    {
        var probe = TestHost.Spawn<Probe>();
        probe.CallLater("Ring", 3600);
        if (cancel)
            probe.CancelCalls("Ring");
        probe.SceneObject.DestroyNow();
        return new WeakReference(probe);
    }

    private sealed class Idle : Behaviour
    {
        public static IEnumerable<Wait> Forever()
        {
            while (true)
                yield return Wait.Seconds(3600);
        }

        public void Toggle() => Enabled = !Enabled;

        protected override void OnFrame() { }
    }

    private class Bell : Component
    {
        public int Rung { get; protected set; }

        /// <summary>
        /// Private on purpose of the tests: a message finds its method by name whatever its access.
        /// </summary>
        private void Ring() => Rung += 1;

        private void Ring(int times) => Rung += times;
    }

    private sealed class Echo : Component
    {
        /// <summary>
        /// The echo reaches this component too; without the flag it would answer itself without
        /// end.
        /// </summary>
        private bool isEchoing;

        private void Ring()
        {
            if (isEchoing)
                return;

            isEchoing = true;
            // Sending before adding keeps the new bell out of this echo.
            SceneObject.Send("Ring");
            SceneObject.AddComponent<Bell>();
            isEchoing = false;
        }
    }

    private sealed class QuietBell : Bell
    {
        public int Heard { get; private set; }

        /// <summary>
        /// This method hides both of Bell's from messages, so Rung stays 0. The number and the text
        /// count; a missing value does not.
        /// </summary>
        private void Ring(object? what) => Heard += what is null ? 0 : 1;
    }
}
