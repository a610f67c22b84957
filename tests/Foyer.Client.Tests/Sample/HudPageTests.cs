/*
 * Plays one page of the hosted sample through its four buttons, reading the X scale of the shield
 * bars after each, then leaves for the home page.
 */
using Foyer.UI;

namespace Foyer.Client.Tests;

public sealed class HudPageTests
{
    [Fact]
    public async Task The_buttons_break_and_mend_the_labels_and_hide_them_with_their_monsters()
    {
        await using var sample = await HostedSample.StartAsync();
        sample.ReachMain();
        sample.Click("头顶标签");

        Assert.Equal([0, 0, 0], ShieldsAfter("击破"));
        Assert.Equal([1, 1, 1], ShieldsAfter("恢复"));
        // Empty means that the search finds no Shield image at all, unlike the zeros above, where
        // three are found at scale 0.
        Assert.Empty(ShieldsAfter("隐身"));
        Assert.Equal([1, 1, 1], ShieldsAfter("现身"));

        sample.Click("首页");
        Assert.Null(Camera.Main);
        Assert.Empty(sample.Host.Log.Failures);

        float[] ShieldsAfter(string button)
        {
            sample.Click(button);
            sample.Host.RunFor(1);
            return [.. from bar in Search.All<Image>() where bar.Name == "Shield" select bar.Transform.LocalScale.X];
        }
    }
}
