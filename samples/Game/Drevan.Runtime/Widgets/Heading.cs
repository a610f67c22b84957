namespace Drevan;

/// <summary>A card's title, or a figure that matters.</summary>
public sealed class Heading : Paragraph
{
    public Heading() => (FontSize, IsBold) = (24, true);
}
