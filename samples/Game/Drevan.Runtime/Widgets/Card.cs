namespace Drevan;

/// <summary>
/// A panel: <c>Card: { Title: 音乐, At: [0, 0, 485, 280] }</c>. Under a title, content begins at [24, 52].
/// </summary>
public class Card : Image
{
    public Card() => (Sprite, Color) = (Palette.Box, Palette.Panel);

    /// <inheritdoc cref="Placement.PlaceAt"/>
    public Rect At { set => RectTransform.PlaceAt(value); }

    public string? Title { get; set; }

    protected override void OnWake()
    {
        base.OnWake();
        if (Title is not null)
            AddLine<Caption>(top: 18, height: 26).Text = Title;
    }

    /// <summary>Adds a line of text across the card.</summary>
    protected T AddLine<T>(float top, float height)
        where T : Paragraph, new() =>
        this.AddChild<T>(line => line.At = new Rect(24, top, RectTransform.Rect.Width - 48, height));
}
