/*
 * Plays two pages of the hosted sample, one test each, aiming many clicks at named objects through
 * Showing and reading the components afterwards.
 */
using Foyer.UI;
using static Foyer.Client.Tests.Showing;

namespace Foyer.Client.Tests;

public sealed class WidgetPageTests
{
    [Fact]
    public async Task The_text_page_talks_records_and_answers_its_links()
    {
        await using var sample = await HostedSample.StartAsync();
        var game = sample.Host;
        sample.ReachMain();
        sample.Click("文字");
        game.RunFor(3);

        game.Click(Find<Slider>("PaceSlider").RectTransform.ScreenCenter);
        game.Engine.Input.Press(InputKey.Space);
        game.RunFor(4);
        Assert.Equal("每字 80 毫秒", Find<Label>("PaceText").Text);
        // The same pace in two units: the label gives milliseconds, the interval seconds, so 80
        // and 0.08.
        Assert.Equal(0.08, Find<TypeWriter>("Guide").interval, 0.001);
        Assert.StartsWith("楼上", Find<Label>("GuideLine").Text, StringComparison.Ordinal);
        Assert.EndsWith(Find<Label>("PorterLine").Text, Find<Label>("HistoryText").Text, StringComparison.Ordinal);
        Assert.StartsWith("就是", Find<Label>("PorterLine").Text, StringComparison.Ordinal);

        sample.Click("回到开头");
        // Position 1 is the top of the history and 0 its end.
        Assert.Equal(1, Find<ScrollView>("History").VerticalPosition, 0.001);
        sample.Click("跳到最新");
        Assert.Equal(0, Find<ScrollView>("History").VerticalPosition, 0.001);

        // Screen Y grows upwards, so ten up from the underline lands on the link's letters.
        game.Click(LastUnderline() + new Vector2(0, 10));
        Assert.Contains("点击了链接：privacy", HostedSample.Texts);
        Assert.Empty(game.Log.Failures);
    }

    [Fact]
    public async Task The_shapes_page_counts_hits_fills_and_fades()
    {
        await using var sample = await HostedSample.StartAsync();
        var game = sample.Host;
        sample.ReachMain();
        sample.Click("图形");

        game.Click(At("Ring"));
        // Only one of the two clicks may count: the first falls on the ring's middle, the second
        // 0.42 of its width to the right, where 0.5 is the edge.
        game.Click(At("Ring", 0.42f));
        Assert.Contains("1 次", HostedSample.Texts);

        game.Click(At("Share"));
        Assert.Equal(0.5, Find<Image>("Bar").FillAmount, 0.01);
        Assert.InRange(Find<Image>("Pie").Vertices.Length, 60, 61);

        // Listed before the fade, so that the same three are read afterwards whether or not a new
        // search would find them.
        var fades = Search.All<Fade>().ToList();
        sample.Click("淡出");
        game.RunFor(1);
        Assert.Equal([0, 0, 0], fades.Select(fade => fade.Alpha));
        sample.Click("淡入");
        game.RunFor(1);
        Assert.Equal([1, 1, 1], fades.Select(fade => fade.Alpha));
        Assert.Empty(game.Log.Failures);
    }
}
