/*
 * Checks that HyperlinkText underlines links and reports clicks on the right characters. Show lays
 * a text out in a grid of five cells a line; each test then clicks at computed places and compares
 * the hrefs heard or the vertices drawn. Game is here the host inherited from UITest, not the Game
 * class of this namespace.
 */
using Foyer.UI;

namespace NetWork.SDK.Tests;

public sealed class HyperlinkTextTests : UITest
{
    private readonly List<string> clicked = [];

    [Theory]
    [InlineData("请读<a href=terms>用户的协议</a>与<a href=more>一</a>", "..TTT TT.M.")]
    [InlineData("<a href=terms>用户服务的协议</a>吧", "TTTTT TT...")]
    [InlineData("读<a href=terms>协\n议</a><a href=more></a>吧", ".T... T....")]
    public void A_link_answers_and_is_underlined_on_each_of_its_lines_and_nowhere_else(string text, string cells)
    {
        // cells has one sign for each grid cell: T and M for the links terms and more, a dot for
        // none. In the third case the line break leaves the rest of its line as dots, and the
        // empty link gets no cell.
        var label = Show(text);
        var quads = label.Vertices.ToArray().Chunk(4).ToList();
        // A bar differs from a glyph by having no width in the texture; quads without width on
        // screen are left out. There is one bar for each linked character, not one for each link.
        var bars = quads.Where(quad => quad[0].Uv.X == quad[1].Uv.X && Bounds(quad).Width > 0).ToList();
        Assert.Equal(cells.Count(char.IsLetter), bars.Count);
        Assert.All(bars, bar => Assert.Equal(new PackedColor(0xdc, 0x9b, 0x20, 0xff), bar[0].Color));

        foreach (var (index, expected) in cells.Replace(" ", "").Index())
        {
            // foot is low in the cell, where the underline runs, and the click lands 20 units
            // higher, on the character. Index 6, second line and second column, gives (-20, -4).
            var foot = new Vector2(-40 + (index % 5 * 20), 24 - (index / 5 * 28));
            clicked.Clear();
            Game.Click(label.RectTransform.ScreenCenter + foot + new Vector2(0, 20));

            Assert.Equal(expected switch { 'T' => ["terms"], 'M' => ["more"], _ => [] }, clicked);
            Assert.Equal(expected != '.', bars.Exists(bar => Bounds(bar).Contains(foot)));
        }

        Assert.Contains("INFO 超链接信息：terms", Game.Log.Lines);
    }

    [Theory]
    [InlineData("<a href=two words>协议</a>")]
    [InlineData("<a href=terms>协议")]
    public void Markup_that_is_no_link_is_shown_as_it_was_typed(string text)
    {
        // Starting with a link shows that its click area and bars go when the text changes.
        var label = Show("<a href=old>旧的链接</a>");
        label.Text = text;
        var plain = Add<Label>(it => (it.Text, it.FontSize, it.Alignment) = (text, 20, Alignment.TopLeft));
        // Otherwise the second label could catch the click meant for the first.
        plain.BlocksPointer = false;
        Game.Click(label.RectTransform.ScreenCenter + new Vector2(-40, 36));

        Assert.Equal(plain.Vertices.ToArray(), label.Vertices.ToArray());
        Assert.Empty(clicked);
    }

    [Fact]
    public void Enabling_again_does_not_double_the_callback()
    {
        var label = Show("<a href=terms>协议</a>");
        label.Enabled = false;
        label.Enabled = true;
        Game.Click(label.RectTransform.ScreenCenter + new Vector2(-40, 36));

        Assert.Equal(["terms"], clicked);
    }

    /// <summary>Five ideographs a line, in cells of 20 by 28 units from the top left.</summary>
    private HyperlinkText Show(string text)
    {
        var label = Add<HyperlinkText>(it => (it.Text, it.FontSize, it.Alignment) = (text, 20, Alignment.TopLeft));
        label.hyperlickCallback = clicked.Add;
        Game.Step();
        return label;
    }
}
