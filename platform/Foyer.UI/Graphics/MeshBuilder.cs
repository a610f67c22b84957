using System.Runtime.InteropServices;

namespace Foyer.UI;

/// <summary>The triangles of a graphic, in its local space.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private int quadCount;

    /// <summary>The vertices so far.</summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>The triangles so far, three indices each.</summary>
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    /// <summary>Whether the mesh is made of upright rectangles alone.</summary>
    internal bool IsAllQuads => vertices.Count == 4 * quadCount;

    /// <summary>Drops every vertex and triangle.</summary>
    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
        quadCount = 0;
    }

    /// <summary>Adds a vertex.</summary>
    public void AddVertex(Vector2 position, PackedColor color, Vector2 uv) =>
        vertices.Add(new Vertex(new Vector3(position, 0), color, uv));

    /// <summary>Adds a triangle, by the indices of its vertices.</summary>
    public void AddTriangle(int first, int second, int third) => indices.AddRange(first, second, third);

    /// <summary>Adds a rectangle as four vertices: top left, top right, bottom right, bottom left.</summary>
    public void AddQuad(Rect area, PackedColor color, Rect region)
    {
        var first = vertices.Count;
        AddVertex(new(area.X, area.YMax), color, new(region.X, region.YMax));
        AddVertex(area.Max, color, region.Max);
        AddVertex(new(area.XMax, area.Y), color, new(region.XMax, region.Y));
        AddVertex(area.Min, color, region.Min);
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first + 2, first + 3, first);
        quadCount++;
    }
}
