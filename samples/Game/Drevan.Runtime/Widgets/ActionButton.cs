namespace Drevan;

/// <summary>
/// A button:
/// <c>ActionButton: { Text: 发送, At: [24, 52, 160, 48], Clicked: [{ target: 'Page:MailPage', call: Send }] }</c>.
/// </summary>
[Requires(typeof(Image))]
public sealed class ActionButton : Button
{
    /// <inheritdoc cref="Placement.PlaceAt"/>
    public Rect At { set => RectTransform.PlaceAt(value); }

    public string Text { get => Label.Text; set => Label.Text = value; }

    /// <summary>Whether the button is a lesser one, in the colour of the panels rather than in amber.</summary>
    public bool IsQuiet { get; set; }

    private Paragraph Label => field ??= this.AddChild<Paragraph>(static label => label.RectTransform.Fill());

    protected override void OnWake()
    {
        base.OnWake();
        var face = GetComponent<Image>()!;
        face.Sprite = Palette.Box;
        (face.Color, Label.Color) = IsQuiet ? (Palette.Raised, Palette.Text) : (Palette.Amber, Palette.Ground);
        (Label.Alignment, Label.IsBold) = (Alignment.Center, !IsQuiet);
    }
}
