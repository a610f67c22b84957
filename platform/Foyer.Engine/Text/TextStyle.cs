namespace Foyer.Engine;

/// <summary>How a text is set.</summary>
/// <param name="Size">The height of an ideograph.</param>
/// <param name="IsBold">Whether the strokes are heavy.</param>
/// <param name="LineHeight">The distance between baselines, in multiples of the size.</param>
/// <param name="Alignment">Where the text sits in its box: (0, 0) bottom left, (1, 1) top right.</param>
/// <param name="Wraps">Whether a line that is wider than the box is broken.</param>
public readonly record struct TextStyle(float Size, bool IsBold, float LineHeight, Vector2 Alignment, bool Wraps);
