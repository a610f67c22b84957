namespace Foyer.Engine;

/// <summary>A character's picture in the <see cref="GlyphAtlas"/>; empty for one that leaves no ink.</summary>
/// <param name="Bounds">Where it is drawn, in whole pixels.</param>
/// <param name="Region">Where it is kept, in texture coordinates.</param>
public readonly record struct Glyph(Rect Bounds, Rect Region);
