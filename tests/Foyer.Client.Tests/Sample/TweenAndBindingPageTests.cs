/*
 * Drives two pages of the hosted sample, one test each on a host of its own, and reads the outcome
 * from the components: texts, alpha, fill and position.
 */
using Foyer.UI;
using static Foyer.Client.Tests.Showing;

namespace Foyer.Client.Tests;

public sealed class TweenAndBindingPageTests
{
    [Fact]
    public async Task The_tweens_page_changes_its_state_plays_backwards_and_lights_its_lanterns()
    {
        await using var sample = await HostedSample.StartAsync();
        sample.ReachMain();
        sample.Click("动画");

        sample.Click("领取");
        // Of the two texts only the second may be showing: had the first stayed, the intersection
        // would hold both and the comparison would fail.
        Assert.Equal(["已领取"], HostedSample.Texts.Intersect(["今日奖励", "已领取"]));
        sample.Click("倒放");
        sample.Host.RunFor(1);
        Assert.Equal(0, Find<CanvasGroup>("Reward").Alpha);

        sample.Click("点灯");
        sample.Host.RunFor(1);
        Assert.Equal(["First", "Second"], Search.All<Duration>().Select(lantern => lantern.Name));
        Assert.Empty(sample.Host.Log.Failures);
    }

    [Fact]
    public async Task The_binding_page_follows_the_journey_and_sounds_its_buttons()
    {
        await using var sample = await HostedSample.StartAsync();
        sample.ReachMain();
        sample.Click("绑定");

        sample.Click("前进");
        // Listened to at once, since the next click first runs the host for a second, in which a
        // short sound could end.
        Assert.False(sample.Host.Listen().IsSilent());
        sample.Click("前进");
        sample.Click("前进");

        Assert.Contains("窗里亮着灯，热茶已经备好。", HostedSample.Texts);
        Assert.NotNull(Find<Image>("View").Sprite);
        Assert.Equal(0.25f, Find<Image>("Strength").FillAmount);
        Assert.Equal(400, Find<RectTransform>("Walker").AnchoredPosition.X);
        Assert.Empty(sample.Host.Log.Failures);
    }
}
