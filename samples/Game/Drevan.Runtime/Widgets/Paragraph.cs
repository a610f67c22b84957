namespace Drevan;

/// <summary>
/// Plain text: <c>Paragraph: { Text: 你好, At: [24, 24, 300, 32] }</c>. It has all the fields of a label.
/// </summary>
public class Paragraph : Label
{
    public Paragraph() => (FontSize, Color, Alignment, BlocksPointer) = (20, Palette.Text, Alignment.Left, false);

    /// <inheritdoc cref="Placement.PlaceAt"/>
    public Rect At { set => RectTransform.PlaceAt(value); }
}
