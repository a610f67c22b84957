using System.Runtime.InteropServices;

namespace Foyer.Engine;

/// <summary>A frame's picture: textured triangles in screen pixels, from the bottom left, back to front.</summary>
public sealed class DrawList
{
    // Centred things often lie on half pixels; both edges of a quad must then go the same way.
    private static readonly Vector3 TieBreak = new(0.013f, 0.013f, 0);

    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly List<DrawBatch> batches = [];

    /// <summary>The vertices of all batches.</summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>The triangles of all batches, as indices into <see cref="Vertices"/>.</summary>
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    /// <summary>The draw calls, in order.</summary>
    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>
    /// Adds a mesh. It joins the batch before it when texture and clip are the same. With <paramref name="snap"/> its
    /// vertices go to the nearest pixel corners, which keeps a picture sharp that is drawn at its own size.
    /// </summary>
    public void Add(
        ReadOnlySpan<Vertex> mesh,
        ReadOnlySpan<int> triangles,
        in Matrix4x4 toScreen,
        Texture? texture,
        Color tint,
        Rect? clip = null,
        bool snap = false)
    {
        if (triangles.IsEmpty)
            return;

        if (batches is [.., var last] && last.Texture == texture && last.Clip == clip)
            batches[^1] = last with { IndexCount = last.IndexCount + triangles.Length };
        else
            batches.Add(new DrawBatch(texture, clip, indices.Count, triangles.Length));

        foreach (var index in triangles)
            indices.Add(vertices.Count + index);

        var isTinted = tint != Color.White;
        foreach (var (position, color, uv) in mesh)
        {
            var tinted = isTinted ? (PackedColor)(color * tint) : color;
            var point = Vector3.Transform(position, toScreen);
            vertices.Add(new Vertex(snap ? Vector3.Round(point + TieBreak) : point, tinted, uv));
        }
    }

    internal void Clear()
    {
        vertices.Clear();
        indices.Clear();
        batches.Clear();
    }
}
