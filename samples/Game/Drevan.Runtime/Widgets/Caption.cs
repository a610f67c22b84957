namespace Drevan;

/// <summary>Small, quiet text that names or explains something.</summary>
public sealed class Caption : Paragraph
{
    public Caption() => (FontSize, Color) = (17, Palette.Muted);
}
