/*
 * Takes one shape out of flight and sends it out again, reading the page's two counts, which total
 * nine both times.
 */
namespace Foyer.Client.Tests;

public sealed class MotionPageTests
{
    [Fact]
    public async Task A_recalled_shape_returns_to_the_pool_and_is_released_again()
    {
        await using var sample = await HostedSample.StartAsync();
        sample.ReachMain();
        sample.Click("运动");

        sample.Click("收回");
        sample.Host.RunFor(1);
        Assert.Contains("飞行 8 · 空闲 1", HostedSample.Texts);

        sample.Click("放出");
        Assert.Contains("飞行 9 · 空闲 0", HostedSample.Texts);

        // Leaving the page must leave no renderer behind.
        sample.Click("首页");
        Assert.Empty(Search.All<Renderer>());
    }
}
