namespace Foyer.UI;

/// <summary>Shows a sprite, stretched over its rectangle but for the sprite's borders.</summary>
public class Image : Graphic
{
    /// <summary>The picture; without one, the rectangle is of plain colour.</summary>
    public Sprite? Sprite { get; set => Change(ref field, value); }

    /// <inheritdoc/>
    protected override Texture? MeshTexture => Shown?.Texture;

    private Sprite? Shown => Sprite is PaintedSprite painted ? painted.At(PixelScale) : Sprite;

    /// <inheritdoc/>
    protected override void BuildMesh(MeshBuilder mesh)
    {
        if (Shown is not { Texture: not null } sprite)
            base.BuildMesh(mesh);
        else if (sprite.Border == default)
            mesh.AddQuad(RectTransform.Rect, Color, sprite.Region);
        else
            AddSlices(mesh, sprite, unitsPerPixel: Sprite is PaintedSprite ? 1 / PixelScale : 1);
    }

    private void AddSlices(MeshBuilder mesh, Sprite sprite, float unitsPerPixel)
    {
        var (area, region) = (RectTransform.Rect, sprite.Region);
        var (low, high) = (sprite.Border.AsVector2(), new Vector2(sprite.Border.Z, sprite.Border.W));

        // In a rectangle too small for them, the borders shrink until they meet.
        var room = Vector2.Max(area.Size, Vector2.Zero) / Vector2.Max(low + high, Vector2.One);
        var (unit, texel) = (Vector2.Min(new Vector2(unitsPerPixel), room), region.Size / sprite.Size);
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + (low * unit), area.Max - (high * unit), area.Max];
        ReadOnlySpan<Vector2> uvs = [region.Min, region.Min + (low * texel), region.Max - (high * texel), region.Max];

        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (Cell(cuts, column, row) is { Width: > 0, Height: > 0 } cell)
                    mesh.AddQuad(cell, Color, Cell(uvs, column, row));
            }
        }
    }

    private static Rect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        Rect.Between(new(cuts[column].X, cuts[row].Y), new(cuts[column + 1].X, cuts[row + 1].Y));
}
