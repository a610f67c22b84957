namespace Foyer.Engine;

/// <summary>An upright rectangle: its bottom left corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    /// <summary>The rectangle of a corner and a size.</summary>
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    /// <summary>The square from (0, 0) to (1, 1): the whole of a texture.</summary>
    public static Rect Unit => new(0, 0, 1, 1);

    /// <summary>The right edge.</summary>
    public readonly float XMax => X + Width;

    /// <summary>The top edge.</summary>
    public readonly float YMax => Y + Height;

    /// <summary>The bottom left corner.</summary>
    public readonly Vector2 Min => new(X, Y);

    /// <summary>The top right corner.</summary>
    public readonly Vector2 Max => new(XMax, YMax);

    /// <summary>The width and the height.</summary>
    public readonly Vector2 Size => new(Width, Height);

    /// <summary>The middle.</summary>
    public readonly Vector2 Center => Min + (Size / 2);

    /// <summary>The rectangle from its bottom left to its top right corner.</summary>
    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>Whether a point lies inside: the left and bottom edges count, the right and top ones do not.</summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;
}
