namespace Drevan;

/// <summary>
/// A toggle. With a <c>Group</c> it is round, as one choice of several is.
/// <c>CheckBox: { Text: 循环, At: [24, 52, 160, 40], Changed: [{ target: 'Page:FilmPage', call: Loop }] }</c>.
/// </summary>
[Requires(typeof(Image))]
public sealed class CheckBox : Toggle
{
    private const float BoxSize = 24;
    private const float MarkSize = 14;
    private const float Indent = 34;

    private static readonly Sprite Square = new RoundedBox { Radius = 4 };
    private static readonly Sprite Dot = new RoundedBox { Radius = MarkSize / 2 };

    /// <inheritdoc cref="Placement.PlaceAt"/>
    public Rect At { set => RectTransform.PlaceAt(value); }

    public string Text { get => Label.Text; set => Label.Text = value; }

    private Paragraph Label => field ??= this.AddChild<Paragraph>();

    protected override void OnWake()
    {
        base.OnWake();

        // The whole place takes the pointer, the text included.
        GetComponent<Image>()!.Color = default;

        var size = RectTransform.Rect.Size;
        Label.At = new Rect(Indent, 0, size.X - Indent, size.Y);
        Face = this.AddImage(Group is null ? Square : Palette.Box, Palette.Raised);
        Face.RectTransform.PlaceAt(new Rect(0, (size.Y - BoxSize) / 2, BoxSize, BoxSize));

        var mark = Face.AddImage(Group is null ? Square : Dot, Palette.Amber);
        mark.RectTransform.SizeDelta = new Vector2(MarkSize);
        Mark = mark.SceneObject;
    }
}
