using System.Runtime.InteropServices;

namespace Foyer.Engine;

/// <summary>
/// A frame's picture: textured triangles in the order they are drawn. The cameras' passes come first; what is added
/// after them goes to the screen, in pixels from the bottom left.
/// </summary>
public sealed class DrawList
{
    // Centred things often lie on half pixels; both edges of a quad must then go the same way.
    private static readonly Vector3 TieBreak = new(0.013f, 0.013f, 0);

    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly List<DrawBatch> batches = [];
    private readonly List<DrawPass> passes = [];

    /// <summary>Makes a list that only clears the screen.</summary>
    public DrawList() => Clear();

    /// <summary>The vertices of all batches.</summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>The triangles of all batches, as indices into <see cref="Vertices"/>.</summary>
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    /// <summary>The draw calls, in order.</summary>
    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>The passes, in order.</summary>
    public ReadOnlySpan<DrawPass> Passes => CollectionsMarshal.AsSpan(passes);

    /// <summary>Whether all that goes to the screen was snapped to its pixels, and so needs no smoothing.</summary>
    public bool IsScreenSnapped { get; private set; }

    /// <summary>The draw calls of the pass at an index.</summary>
    public ReadOnlySpan<DrawBatch> BatchesOf(int pass) =>
        Batches[passes[pass].FirstBatch..(pass + 1 < passes.Count ? passes[pass + 1].FirstBatch : batches.Count)];

    /// <summary>
    /// Adds a mesh to the last pass, in the batch before it if that is drawn alike. With <paramref name="snap"/> its
    /// vertices go to the nearest pixel corners, which keeps a picture sharp that is drawn at its own size.
    /// </summary>
    public void Add(
        ReadOnlySpan<Vertex> mesh,
        ReadOnlySpan<int> triangles,
        in Matrix4x4 place,
        Texture? texture,
        Color tint,
        Rect? clip = null,
        bool snap = false,
        DrawMode mode = DrawMode.Overlay)
    {
        if (triangles.IsEmpty)
            return;

        IsScreenSnapped &= snap || passes[^1].Target is not null;
        var ofThisPass = BatchesOf(passes.Count - 1);
        if (ofThisPass is [.., var last] && (last.Texture, last.Clip, last.Mode) == (texture, clip, mode))
            batches[^1] = last with { IndexCount = last.IndexCount + triangles.Length };
        else
            batches.Add(new DrawBatch(texture, clip, mode, indices.Count, triangles.Length));

        foreach (var index in triangles)
            indices.Add(vertices.Count + index);

        var isTinted = tint != Color.White;
        foreach (var (position, color, uv) in mesh)
        {
            var tinted = isTinted ? (PackedColor)(color * tint) : color;
            var point = Vector3.Transform(position, place);
            vertices.Add(new Vertex(snap ? Vector3.Round(point + TieBreak) : point, tinted, uv));
        }
    }

    /// <summary>Stretches a picture over a texture, in place of what that held, or else over the screen.</summary>
    public void Copy(Texture source, RenderTexture? destination)
    {
        if (source == destination)
            return;

        BeginPass(destination, destination is null ? null : default(Color));
        var area = new Rect(default, destination?.Size ?? Device.ScreenSize);
        Quad.Draw(this, area, Rect.Unit, Matrix4x4.Identity, source, Color.White, DrawMode.Overlay);
    }

    internal void BeginPass(RenderTexture? target, Color? background = null, Matrix4x4? worldToClip = null) =>
        passes.Add(new DrawPass(target, background, worldToClip, batches.Count));

    internal void Clear()
    {
        vertices.Clear();
        indices.Clear();
        batches.Clear();
        passes.Clear();
        IsScreenSnapped = true;
        BeginPass(target: null, Color.Black);
    }
}
