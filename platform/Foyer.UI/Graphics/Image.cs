namespace Foyer.UI;

/// <summary>Shows a sprite, stretched over its rectangle but for the sprite's borders.</summary>
public class Image : Graphic
{
    /// <summary>The picture; without one, the rectangle is of plain colour.</summary>
    public Sprite? Sprite { get; set => Change(ref field, value); }

    /// <summary>The share of the width that is shown, from the left; the picture is cut off, not squeezed.</summary>
    public float FillAmount { get; set => Change(ref field, float.MaxNumber(0, Math.Min(value, 1))); } = 1;

    /// <summary>The texture coordinates of the sprite within its borders; all 0 without a sprite.</summary>
    public Rect InnerRegion => Shown is { Texture: not null } sprite ? WithinBorders(sprite) : default;

    /// <inheritdoc/>
    protected override Texture? MeshTexture => Shown?.Texture;

    private Sprite? Shown => Sprite is PaintedSprite painted ? painted.At(PixelScale) : Sprite;

    /// <inheritdoc/>
    protected override void BuildMesh(MeshBuilder mesh)
    {
        if (Shown is not { Texture: not null } sprite)
            AddFilled(mesh, RectTransform.Rect, Rect.Unit);
        else if (sprite.Border == default)
            AddFilled(mesh, RectTransform.Rect, sprite.Region);
        else
            AddSlices(mesh, sprite, unitsPerPixel: Sprite is PaintedSprite ? 1 / PixelScale : 1);
    }

    private void AddSlices(MeshBuilder mesh, Sprite sprite, float unitsPerPixel)
    {
        var (area, region, inner) = (RectTransform.Rect, sprite.Region, WithinBorders(sprite));
        var (low, high) = Borders(sprite);

        // In a rectangle too small for them, the borders shrink until they meet.
        var room = Vector2.Max(area.Size, Vector2.Zero) / Vector2.Max(low + high, Vector2.One);
        var unit = Vector2.Min(new Vector2(unitsPerPixel), room);
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + (low * unit), area.Max - (high * unit), area.Max];
        ReadOnlySpan<Vector2> uvs = [region.Min, inner.Min, inner.Max, region.Max];

        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (Cell(cuts, column, row) is { Width: > 0, Height: > 0 } cell)
                    AddFilled(mesh, cell, Cell(uvs, column, row));
            }
        }
    }

    /// <summary>Adds as much of a quad as lies in the filled part of the rectangle.</summary>
    private void AddFilled(MeshBuilder mesh, Rect area, Rect region)
    {
        var edge = RectTransform.Rect.X + (RectTransform.Rect.Width * FillAmount);
        var share = FillAmount < 1 ? Math.Min((edge - area.X) / area.Width, 1) : 1;
        if (share > 0)
            mesh.AddQuad(area with { Width = area.Width * share }, Color, region with { Width = region.Width * share });
    }

    private static (Vector2 Low, Vector2 High) Borders(Sprite sprite) =>
        (sprite.Border.AsVector2(), new Vector2(sprite.Border.Z, sprite.Border.W));

    private static Rect WithinBorders(Sprite sprite)
    {
        var ((low, high), texel) = (Borders(sprite), sprite.Region.Size / sprite.Size);
        return Rect.Between(sprite.Region.Min + (low * texel), sprite.Region.Max - (high * texel));
    }

    private static Rect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        Rect.Between(new(cuts[column].X, cuts[row].Y), new(cuts[column + 1].X, cuts[row + 1].Y));
}
