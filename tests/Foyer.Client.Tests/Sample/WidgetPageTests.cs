using Foyer.UI;
using NetWork.SDK;

namespace Foyer.Client.Tests;

public sealed class WidgetPageTests
{
    private static readonly Color Panel = Color.Parse("#1b2233");
    private static readonly Color Amber = Color.Parse("#f0b45a");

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
        Assert.Equal(0.08, Find<TypeWriter>("Guide").interval, 0.001);
        Assert.StartsWith("楼上", Find<Label>("GuideLine").Text, StringComparison.Ordinal);
        Assert.EndsWith(Find<Label>("PorterLine").Text, Find<Label>("HistoryText").Text, StringComparison.Ordinal);
        Assert.StartsWith("就是", Find<Label>("PorterLine").Text, StringComparison.Ordinal);

        sample.Click("回到开头");
        Assert.Equal(1, Find<ScrollView>("History").VerticalPosition, 0.001);
        sample.Click("跳到最新");
        Assert.Equal(0, Find<ScrollView>("History").VerticalPosition, 0.001);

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

        game.Click(At("Ring", 0, 0));
        game.Click(At("Ring", 0.42f, 0));
        Assert.Contains("1 次", HostedSample.Texts);

        game.Click(At("Share", 0, 0));
        Assert.Equal(0.5, Find<Image>("Bar").FillAmount, 0.01);
        Assert.InRange(Find<Image>("Pie").Vertices.Length, 60, 61);

        var fades = Search.All<Fade>().ToList();
        sample.Click("淡出");
        game.RunFor(1);
        Assert.Equal([0, 0, 0], fades.Select(fade => fade.Alpha));
        sample.Click("淡入");
        game.RunFor(1);
        Assert.Equal([1, 1, 1], fades.Select(fade => fade.Alpha));
        Assert.Empty(game.Log.Failures);
    }

    [LinuxFact]
    public async Task The_window_shows_the_disc_the_ring_the_skew_and_the_underline()
    {
        await using var play = await Playthrough.StartAsync();
        play.ClickUntil("确定", answer: "[Main] running");

        play.Click("图形", answer: "[Main] opened shapes/page");
        WaitForPixels(
            (At("Disc", 0.125f, 0.06f), Color.Parse("#fff1d2")), (At("Disc", 0.42f, 0.42f), Panel),
            (At("Ring", 0.3f, 0.3f), Amber), (At("Ring", 0, 0.25f), Panel), (At("Ring", 0.42f, 0.42f), Panel),
            (At("Banner", 0.52f, 0.44f), Amber), (At("Banner", 0.48f, -0.44f), Panel),
            (At("Banner", -0.52f, -0.44f), Amber), (At("Banner", -0.48f, 0.44f), Panel));

        play.Click("文字", answer: "[Main] opened text/page");
        WaitForPixels((LastUnderline(), Color.Parse("#dc9b20")), (LastUnderline() - new Vector2(0, 4), Panel));

        void WaitForPixels(params (Vector2 Point, Color Color)[] pixels) =>
            play.Window.WaitFor(shot => pixels.All(pixel =>
            {
                var (x, y) = play.InWindow(pixel.Point);
                return Vector4.Distance((Color)shot[x, y], pixel.Color) < 0.2f;
            }));
    }

    private static T Find<T>(string name)
        where T : Component => Search.All<T>().Single(it => it.Name == name);

    /// <summary>A screen point, in shares of an object's rectangle from its middle.</summary>
    private static Vector2 At(string name, float x, float y)
    {
        var frame = Find<RectTransform>(name);
        return frame.ScreenCenter + (frame.Rect.Size * new Vector2(x, y));
    }

    private static Vector2 LastUnderline()
    {
        var terms = Find<HyperlinkText>("Terms");
        var middle = (terms.Vertices[^1].Position + terms.Vertices[^3].Position) / 2;
        return terms.RectTransform.ScreenCenter + middle.AsVector2();
    }
}
