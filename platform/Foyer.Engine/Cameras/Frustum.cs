namespace Foyer.Engine;

/// <summary>The space between the six planes of a camera's view.</summary>
public readonly struct Frustum(Matrix4x4 worldToClip)
{
    private readonly Matrix4x4 columns = Matrix4x4.Transpose(worldToClip);

    /// <summary>False when a box lies wholly beyond one of the planes.</summary>
    public bool Touches(Bounds box)
    {
        // What is seen has clip coordinates with -w <= x <= w, -w <= y <= w and 0 <= z <= w.
        var (x, y, z, w) = (columns.X, columns.Y, columns.Z, columns.W);
        foreach (var plane in (ReadOnlySpan<Vector4>)[w + x, w - x, w + y, w - y, z, w - z])
        {
            var reach = Vector3.Dot(Vector3.Abs(plane.AsVector3()), box.Extents);
            if (Vector4.Dot(plane, new Vector4(box.Center, 1)) + reach < 0)
                return false;
        }

        return true;
    }
}
