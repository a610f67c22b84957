/*
 * Checks how a Label breaks, aligns and colours its text, and how its glyphs get from the shared
 * GlyphAtlas to the screen. Show makes a label of font size 20 in a box of 100 by 100 units and
 * runs a frame, after which the tests read the label's own vertices or the Drawn ones. Both hold
 * four vertices for each UTF-16 code unit, so a position in the text leads to its quad.
 */
namespace Foyer.UI.Tests;

public sealed class LabelTests : UITest
{
    /// <summary>
    /// The bar marks where the second line starts. Five ideographs of 20 units fill a line, but a
    /// comma may not begin one and an opening bracket may not end one, so the break moves forward;
    /// a Latin word moves down whole, and a blank or line feed stays on the line it ends.
    /// </summary>
    [Theory]
    [InlineData("正在比对版本信息", "正在比对版|本信息")]
    [InlineData("下载已失败，重试", "下载已失|败，重试")]
    [InlineData("正在比对（版本）", "正在比对|（版本）")]
    [InlineData("建议在下wifi环境", "建议在下|wifi环境")]
    [InlineData("seven seasons", "seven |seasons")]
    [InlineData("正在\n比对", "正在\n|比对")]
    public void Lines_break_between_ideographs_and_at_blanks(string text, string lines)
    {
        var label = Show(text, it => it.Alignment = Alignment.TopLeft);

        var tops = label.Vertices.ToArray().Chunk(4).Select(quad => Bounds(quad).Center.Y).ToList();
        // The box reaches from 50 down to -50 and a line is 28 high, so the first quad centred
        // below 22 opens the second line.
        Assert.Equal(lines, text.Insert(tops.FindIndex(y => y < 50 - 28), "|"));
        Assert.Equal(56, label.TextSize.Y, 0.01);
    }

    /// <summary>
    /// The glyph's cell is 20 by 28, so at the top left its centre is (-50 + 10, 50 - 14). The ink
    /// may lie up to 2 units off the centre of the cell.
    /// </summary>
    [Theory]
    [InlineData(Alignment.TopLeft, -40, 36)]
    [InlineData(Alignment.Center, 0, 0)]
    [InlineData(Alignment.BottomRight, 40, -36)]
    public void Text_sits_where_it_is_aligned(Alignment alignment, float x, float y)
    {
        var ink = Bounds(Show("国", it => it.Alignment = alignment).Vertices.ToArray());
        Assert.InRange(Vector2.Distance(new Vector2(x, y), ink.Center), 0, 2);
    }

    [Fact]
    public void Every_code_unit_has_four_vertices_and_markup_only_colours()
    {
        const string Text = "a<color=#ff0000>b</color>c😀<color=no>";
        var quads = Show(Text, it => it.Wraps = false).Vertices.ToArray().Chunk(4).ToList();

        Assert.Equal(Text.Length, quads.Count);
        var inked = quads.Index().Where(it => Bounds(it.Item).Width > 0).ToList();
        // Valid tags keep their quads but without width, while the tag with an unknown colour is
        // drawn as plain text. IsAscii leaves out the emoji's surrogates.
        Assert.Equal("abc<color=no>", string.Concat(inked.Select(it => Text[it.Index]).Where(char.IsAscii)));
        Assert.Equal([255, 0, 255], inked.Take(3).Select(it => (int)it.Item[0].Color.G));
        var (box, corners) = (Bounds(quads[0]), quads[0].Select(vertex => vertex.Position.AsVector2()));
        Assert.Equal([new(box.X, box.YMax), box.Max, new(box.XMax, box.Y), box.Min], corners);
    }

    [Fact]
    public void Glyphs_are_real_and_drawn_pixel_for_pixel_at_any_scale()
    {
        Game.Engine.ScreenSize = new Vector2(1921, 1081);
        Show("一国");

        var (stroke, square) = (Bounds(Drawn[..4]), Bounds(Drawn[4..]));
        Assert.True(stroke.Height < square.Height / 3, "a missing glyph is the same box for every character");
        // Corners 1 and 3 are opposite, so their distance in the texture, in texels, must equal
        // the quad's size in pixels.
        Assert.Equal(square.Size, (Drawn[5].Uv - Drawn[7].Uv) * Game.Engine.Get<GlyphAtlas>().Texture.Width);
        Assert.Empty(Game.Log.Lines);
    }

    [Fact]
    public void Text_survives_the_atlas_filling_up()
    {
        var atlas = Game.Engine.Get<GlyphAtlas>();
        Show("国");
        var (first, before) = (atlas.Texture, Ink());
        var busy = Show("", it => it.FontSize = 60);

        // Each page needs just 20 new glyphs at a time, so the full atlas is replaced by one of
        // the same width. Only the 400 shown at once below make it grow.
        for (var page = 0; page < 20; page++)
        {
            busy.Text = Ideographs(page * 20, 20);
            Game.Step();
        }

        Assert.NotSame(first, atlas.Texture);
        Assert.Equal(first.Width, atlas.Texture.Width);

        busy.Text = Ideographs(0, 400);
        Game.Step();
        Assert.True(atlas.Texture.Width > first.Width);
        Assert.Same(atlas.Texture, Assert.Single(Game.Engine.DrawList.Batches.ToArray()).Texture);
        Assert.Equal(before, Ink());
    }

    private static string Ideographs(int from, int count) =>
        string.Concat(Enumerable.Range('一' + from, count).Select(code => (char)code));

    /// <summary>The coverage of the first glyph drawn, row by row.</summary>
    private byte[] Ink()
    {
        var texture = Game.Engine.DrawList.Batches[0].Texture!;
        var (side, size) = (texture.Width, Bounds(Drawn[..4]).Size);
        // Texture coordinates run upwards while the pixel rows run down from the top, hence 1 - Y.
        var (left, top) = ((int)(Drawn[0].Uv.X * side), (int)((1 - Drawn[0].Uv.Y) * side));
        byte[] ink =
        [
            .. from y in Enumerable.Range(top, (int)size.Y)
               from x in Enumerable.Range(left, (int)size.X)
               select texture.Pixels[(y * side) + x].A,
        ];
        // Without this, two blank areas would pass as the same glyph.
        Assert.Contains(ink, coverage => coverage > 200);
        return ink;
    }

    private Label Show(string text, Action<Label>? configure = null)
    {
        var label = Add<Label>(it => (it.Text, it.FontSize) = (text, 20));
        configure?.Invoke(label);
        Game.Step();
        return label;
    }
}
