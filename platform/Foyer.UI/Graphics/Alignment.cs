namespace Foyer.UI;

#pragma warning disable CS1591 // A place's name says it all.

/// <summary>The nine places in a rectangle, row by row from the top.</summary>
public enum Alignment
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}
