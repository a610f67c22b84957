namespace Foyer.Engine;

/// <summary>The weight of a font's strokes.</summary>
public enum FontStyle
{
    /// <summary>The usual strokes.</summary>
    Normal,

    /// <summary>Heavy strokes.</summary>
    Bold,
}
