namespace Foyer.Engine;

/// <summary>A box along the axes.</summary>
/// <param name="Center">Its middle.</param>
/// <param name="Extents">Half of its size.</param>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    /// <summary>The smallest box along the axes that holds this one after a transformation.</summary>
    public Bounds Transformed(in Matrix4x4 matrix) => new(
        Vector3.Transform(Center, matrix),
        Vector3.Abs(matrix.X.AsVector3() * Extents.X)
        + Vector3.Abs(matrix.Y.AsVector3() * Extents.Y)
        + Vector3.Abs(matrix.Z.AsVector3() * Extents.Z));
}
