namespace Foyer.Engine;

/// <summary>The room that one character of a <see cref="Font"/> takes, in whole pixels.</summary>
/// <param name="Advance">How far it moves the pen.</param>
/// <param name="Size">The size that it is set at.</param>
public readonly record struct GlyphRecord(int Advance, int Size);
