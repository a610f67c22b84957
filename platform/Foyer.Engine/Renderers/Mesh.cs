namespace Foyer.Engine;

/// <summary>A shape that is centred on the origin, and shaded by the world's one light as it is drawn.</summary>
internal sealed class Mesh
{
    private const float DarkestShade = 0.3f;
    private static readonly Vector3 ToLight = Vector3.Normalize(new Vector3(-0.4f, 0.8f, -0.55f));

    private readonly MeshPoint[] points;
    private readonly int[] triangles;
    private readonly int[] mirroredTriangles;

    /// <summary>Joins patches, each a grid of points: seen from outside, rows from the bottom, left to right.</summary>
    public Mesh(MeshPoint[][][] patches)
    {
        var (allPoints, indices) = (new List<MeshPoint>(), new List<int>());
        foreach (var rows in patches)
        {
            foreach (var (row, line) in rows.Index())
            {
                for (var column = 1; row > 0 && column < line.Length; column++)
                {
                    var (top, bottom) = (allPoints.Count + column, allPoints.Count + column - line.Length);
                    indices.AddRange(top - 1, top, bottom, bottom, bottom - 1, top - 1);
                }

                allPoints.AddRange(line);
            }
        }

        (points, triangles) = ([.. allPoints], [.. indices]);
        mirroredTriangles = [.. Enumerable.Reverse(indices)];
        Bounds = new Bounds(default, points.Select(static point => point.Position).Aggregate(Vector3.Max));
    }

    public Bounds Bounds { get; }

    public void Draw(DrawList list, in Matrix4x4 toWorld, Texture? texture, Color color, DrawMode mode)
    {
        // A mirror turns the triangles inside out. Normals go by the crossed axes, and so stay true under any scale.
        var isMirrored = toWorld.GetDeterminant() < 0;
        var (x, y, z) = (toWorld.X.AsVector3(), toWorld.Y.AsVector3(), toWorld.Z.AsVector3());
        var (facingX, facingY, facingZ) = (Vector3.Cross(y, z), Vector3.Cross(z, x), Vector3.Cross(x, y));
        var toLight = isMirrored ? -ToLight : ToLight;

        Span<Vertex> lit = stackalloc Vertex[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var (position, normal, uv) = points[i];
            var facing = (facingX * normal.X) + (facingY * normal.Y) + (facingZ * normal.Z);
            var shade = Shade(Vector3.Dot(facing, toLight) / Math.Max(facing.Length(), float.Epsilon));
            lit[i] = new Vertex(position, color * new Color(shade, shade, shade), uv);
        }

        list.Add(lit, isMirrored ? mirroredTriangles : triangles, toWorld, texture, Color.White, mode: mode);
    }

    // The light wraps all the way round, so that the faces which are turned from it can still be told apart.
    private static float Shade(float cosine) => float.Lerp(DarkestShade, 1, (cosine + 1) / 2);
}
