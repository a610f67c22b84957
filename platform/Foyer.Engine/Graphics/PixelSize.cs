namespace Foyer.Engine;

/// <summary>A width and a height in whole pixels.</summary>
public readonly record struct PixelSize(int Width, int Height)
{
    /// <summary>The width as x and the height as y.</summary>
    public static implicit operator Vector2(PixelSize size) => new(size.Width, size.Height);

    /// <summary>The nearest size that a texture can have.</summary>
    public static PixelSize Nearest(Vector2 size) =>
        new(Math.Max((int)MathF.Round(size.X), 1), Math.Max((int)MathF.Round(size.Y), 1));
}
