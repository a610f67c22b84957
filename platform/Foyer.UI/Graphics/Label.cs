using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Foyer.UI;

/// <summary>Shows a text, which may hold &lt;color=#rrggbb&gt; markup. What does not fit runs over.</summary>
public class Label : Graphic
{
    private readonly TextLayout layout = new();

    /// <summary>The text, with its markup.</summary>
    [AllowNull]
    public string Text { get; set => Change(ref field, value ?? ""); } = "";

    /// <summary>The height of an ideograph.</summary>
    public float FontSize { get; set => Change(ref field, value); } = 24;

    /// <summary>Whether the strokes are heavy.</summary>
    public bool IsBold { get; set => Change(ref field, value); }

    /// <summary>The distance between lines, in multiples of the font size.</summary>
    public float LineHeight { get; set => Change(ref field, value); } = 1.4f;

    /// <summary>Where the text sits in the rectangle.</summary>
    public Alignment Alignment { get; set => Change(ref field, value); } = Alignment.Center;

    /// <summary>Whether a line that is too long is broken, between ideographs or at a blank.</summary>
    public bool Wraps { get; set => Change(ref field, value); } = true;

    /// <summary>The room that the text takes at the rectangle's present width.</summary>
    public Vector2 TextSize => Arrange(ShownText).Size;

    /// <summary>The text that is laid out, for a label that shows something other than it was given.</summary>
    protected virtual string ShownText => Text;

    /// <inheritdoc/>
    protected override Texture MeshTexture => Atlas.Texture;

    private static GlyphAtlas Atlas => Host.Current.Get<GlyphAtlas>();

    /// <inheritdoc/>
    protected override void BuildMesh(MeshBuilder mesh) => AddText(mesh, ShownText);

    /// <summary>The room of a code unit of the shown text: as wide as its advance, as high as its line.</summary>
    protected Rect CellOf(int index) => Arrange(ShownText).CellOf(index);

    /// <summary>Adds a text in this label's style: one quad a code unit, empty for blanks and markup.</summary>
    protected void AddText(MeshBuilder mesh, string text)
    {
        foreach (var letter in Arrange(text).Letters)
        {
            var pen = letter.Pen * PixelScale;
            var (bounds, region) = letter is { Character: { } character, Advance: > 0 } && !Rune.IsWhiteSpace(character)
                ? Atlas.Place(character, IsBold, FontSize * PixelScale, pen)
                : new Glyph(new Rect(pen, default), default);
            var color = letter.Color is { } marked ? marked with { A = marked.A * Color.A } : Color;
            mesh.AddQuad(new Rect(bounds.Min / PixelScale, bounds.Size / PixelScale), color, region);
        }
    }

    private TextLayout Arrange(string text)
    {
        var (row, column) = Math.DivRem((int)Alignment, 3);
        var place = new Vector2(column, 2 - row) / 2;
        layout.Arrange(text, new TextStyle(FontSize, IsBold, LineHeight, place, Wraps), RectTransform.Rect);
        return layout;
    }
}
