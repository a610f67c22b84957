using System.Text;

namespace Foyer.Engine;

/// <summary>What one code unit of a text became in a <see cref="TextLayout"/>.</summary>
/// <param name="Character">Null for what takes no room: markup, and the second half of a surrogate pair.</param>
/// <param name="Color">The colour that markup gave it, if any.</param>
/// <param name="Advance">The room it takes on its line.</param>
/// <param name="Pen">Where it stands on its baseline.</param>
public record struct Letter(Rune? Character, Color? Color, float Advance, Vector2 Pen);
