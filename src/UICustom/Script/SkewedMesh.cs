using Foyer.Engine;
using Foyer.UI;

namespace UIExtensions;

/// <summary>The shape of the skewed graphics. Its middle is the pivot, which should be centred sideways.</summary>
internal static class SkewedMesh
{
    // The right half, then the left one. The top edge runs 1-6-2-7-0 and the bottom edge 4-5-3.
    private static readonly (int, int, int)[] Triangles =
        [(0, 3, 7), (5, 3, 7), (5, 2, 7), (4, 1, 6), (5, 4, 6), (5, 2, 6)];

    /// <summary>Fills an empty mesh, with the whole texture over it.</summary>
    public static void Build(MeshBuilder mesh, Rect area, PackedColor color, Vector3 skew)
    {
        var (shear, tilt, spread) = (skew.X, skew.Y, skew.Z);
        var (left, right, bottom, top) = (area.X, area.XMax, area.Y, area.YMax);

        mesh.AddVertex(new(right + shear + spread, top + tilt), color, new(1, 1));
        mesh.AddVertex(new(left + shear - spread, top - tilt), color, new(0, 1));
        mesh.AddVertex(new(shear, top), color, new(0.5f, 1));
        mesh.AddVertex(new(right - shear, bottom + tilt), color, new(1, 0));
        mesh.AddVertex(new(left - shear, bottom - tilt), color, new(0, 0));
        mesh.AddVertex(new(-shear, bottom), color, new(0.5f, 0));
        mesh.AddVertex(new(shear + ((left - spread) / 2), top - (tilt / 2)), color, new(0.25f, 1));
        mesh.AddVertex(new(shear + ((right + spread) / 2), top + (tilt / 2)), color, new(0.75f, 1));

        foreach (var (first, second, third) in Triangles)
            mesh.AddTriangle(first, second, third);
    }
}
