/*
 * Turns an area and a texture region into two triangles on a draw list.
 */
namespace Foyer.Engine;

/// <summary>A white rectangle that shows a region of a texture and faces the viewer.</summary>
internal static class Quad
{
    /// <summary>
    /// Corners go top left, top right, bottom right, bottom left, so both triangles run clockwise
    /// with y up.
    /// </summary>
    private static readonly int[] Triangles = [0, 1, 2, 2, 3, 0];

    public static void Draw(
        DrawList list, Rect area, Rect region, in Matrix4x4 place, Texture? texture, Color tint, DrawMode mode)
    {
        ReadOnlySpan<Vertex> corners = [Corner(0, 1), Corner(1, 1), Corner(1, 0), Corner(0, 0)];
        // Only Overlay quads are rounded to whole units after placing.
        list.Add(corners, Triangles, place, texture, tint, snap: mode == DrawMode.Overlay, mode: mode);

        Vertex Corner(float x, float y) => new(
            new Vector3(area.Min + (area.Size * new Vector2(x, y)), 0),
            Color.White,
            region.Min + (region.Size * new Vector2(x, y)));
    }
}
