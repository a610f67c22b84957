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
        Assert.True(probe.Exists());

        host.Step();

        Assert.Equal(
            ["wake", "enabled", "start", "fixed", "frame", "ring", "task", "late", "end", "disabled", "destroyed"],
            probe.Calls);
        Assert.False(probe.Exists());
        Assert.Empty(Scene.Active.Roots);

        IEnumerable<Wait> Steps()
        {
            yield return Wait.NextFrame;
            probe.Calls.Add("task");
            yield return Wait.EndOfFrame;
            probe.Calls.Add("end");
        }
    }

    [Fact]
    public void A_component_sleeps_until_its_object_is_active_and_is_called_once_a_frame_however_often_it_flickers()
    {
        var parent = new SceneObject { IsActive = false };
        var probe = new SceneObject("child", parent.Transform).AddComponent<Probe>();
        host.Step();
        Assert.Empty(probe.Calls);

        probe.Transform.SetParent(null);
        host.Step();
        probe.Calls.Clear();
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

        host.Step(4);
        Assert.DoesNotContain("ring", probes[0].Calls);
        host.Step();

        Assert.Equal([true, false, false], probes.Select(probe => probe.Calls.Contains("ring")));
    }

    [Fact]
    public void The_time_scale_slows_game_time_and_fixed_steps_but_not_real_time()
    {
        var probe = TestHost.Spawn<Probe>();
        GameTime.Scale = 0.25f;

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
    public void Quitting_tells_everyone_before_anyone_is_destroyed()
    {
        var calls = new List<string>();
        TestHost.Spawn<Probe>(it => it.Calls = calls);
        TestHost.Spawn<Probe>(it => it.Calls = calls).SceneObject.KeepAcrossScenes();
        calls.Clear();

        host.Restart();

        Assert.Equal(["quit", "quit", "disabled", "destroyed", "disabled", "destroyed"], calls);
    }
}
