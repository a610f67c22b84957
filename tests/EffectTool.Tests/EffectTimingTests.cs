/*
 * Checks on which frames effect nodes with Delay and Duration components show and hide. A test
 * spawns nodes, steps its own TestHost a frame at a time and compares the times that Changes
 * records. That list alternates, first an appearance and then a disappearance, in seconds from the
 * call.
 */
namespace EffectTool.Tests;

public sealed class EffectTimingTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("Delay: { delayTime: 0.5 }", 1.5)]
    [InlineData("Delay: { delayTime: 0.2 }, Delay: { delayTime: 0.3 }", 1.5)]
    [InlineData("Delay", 1)]
    public void A_child_shows_once_after_all_the_delays_on_and_above_it(string delays, double shownAt)
    {
        var parent = TestHost.Spawn($$"""
            name: Parent
            components: [Delay: { delayTime: 1 }, Duration: { duration: 2 }]
            children: [{ name: Child, components: [{{delays}}, Duration: { duration: 0.4 }] }]
            """);

        // With child delays of 0.2 and 0.3 under the parent's 1, the child shows at 1.5 and hides
        // at 1.9. The parent ends at 1 + 2 = 3, within the 4 seconds run, so it is inactive
        // afterwards.
        Assert.Equal([shownAt, shownAt + 0.4], Changes(parent.Transform.ChildAt(0).SceneObject, seconds: 4));
        Assert.False(parent.IsActive);
    }

    [Fact]
    public void An_effect_made_in_the_middle_of_a_frame_is_hidden_before_that_frame_is_drawn()
    {
        // Starts as true, so the test also fails if the steps never reach their last line.
        var isDrawn = true;
        TestHost.Spawn<Duration>(it => it.duration = 9).StartTask(Steps());

        host.Step();

        Assert.False(isDrawn);

        IEnumerable<Wait> Steps()
        {
            yield return Wait.NextFrame;
            var node = TestHost.Spawn("{ name: Spark, components: [Delay: { delayTime: 1 }, Duration] }");
            yield return Wait.EndOfFrame;
            isDrawn = node.IsActive;
        }
    }

    [Fact]
    public void Each_showing_lasts_the_whole_duration_and_an_early_hiding_cancels_its_end()
    {
        var node = TestHost.Spawn<Duration>(it => it.duration = 2).SceneObject;
        host.RunFor(1);
        // Hidden halfway through its 2 seconds. An end left pending would fall 1 second into the
        // next showing.
        node.IsActive = false;

        for (var showing = 0; showing < 2; showing++)
        {
            node.IsActive = true;
            // The node is already active here, so its appearance is counted on the first frame, 1
            // / 50 = 0.02.
            Assert.Equal([0.02, 2], Changes(node, seconds: 3));
        }
    }

    [Fact]
    public void A_delay_without_a_duration_says_so_and_stays_hidden()
    {
        var node = TestHost.Spawn("{ name: Spark, components: [Delay: { delayTime: 0.1 }] }");

        Assert.Empty(Changes(node, seconds: 1));
        Assert.Equal(["节点 Spark 未挂载Duration脚本"], host.Log.Failures);
    }

    /// <summary>The times of the frames in which a node appears or disappears.</summary>
    private List<double> Changes(SceneObject node, int seconds)
    {
        var times = new List<double>();
        for (var frame = 1; frame <= seconds * 50; frame++)
        {
            host.Step();
            // An even count waits for an appearance, an odd one for a disappearance.
            if (node.IsActiveInHierarchy == (times.Count % 2 == 0))
                times.Add(frame / 50.0);
        }

        return times;
    }
}
