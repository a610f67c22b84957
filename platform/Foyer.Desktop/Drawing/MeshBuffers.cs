using Foyer.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace Foyer.Desktop;

/// <summary>A draw list's vertices and indices on the graphics card, in buffers that only ever grow.</summary>
internal sealed class MeshBuffers(GraphicsDevice device) : IDisposable
{
    private VertexPositionColorTexture[] vertices = [];
    private int[] indices = [];
    private DynamicVertexBuffer? vertexBuffer;
    private DynamicIndexBuffer? indexBuffer;

    /// <summary>Makes a list's triangles, of which there must be some, the ones that the device draws from.</summary>
    public void Bind(DrawList list)
    {
        Bind(list.Vertices);
        Bind(list.Indices);
    }

    public void Dispose()
    {
        vertexBuffer?.Dispose();
        indexBuffer?.Dispose();
    }

    private void Bind(ReadOnlySpan<Vertex> source)
    {
        if (vertexBuffer is null || vertices.Length < source.Length)
        {
            vertexBuffer?.Dispose();
            vertices = new VertexPositionColorTexture[source.Length * 2];
            vertexBuffer = new(
                device, VertexPositionColorTexture.VertexDeclaration, vertices.Length, BufferUsage.WriteOnly);
        }

        for (var i = 0; i < source.Length; i++)
        {
            // The card counts a texture's rows from the top.
            var (position, color, uv) = source[i];
            vertices[i] = new(position, Premultiplied.From(color), new(uv.X, 1 - uv.Y));
        }

        vertexBuffer.SetData(vertices, 0, source.Length, SetDataOptions.Discard);
        device.SetVertexBuffer(vertexBuffer);
    }

    private void Bind(ReadOnlySpan<int> source)
    {
        if (indexBuffer is null || indices.Length < source.Length)
        {
            indexBuffer?.Dispose();
            indices = new int[source.Length * 2];
            indexBuffer = new(device, IndexElementSize.ThirtyTwoBits, indices.Length, BufferUsage.WriteOnly);
        }

        source.CopyTo(indices);
        indexBuffer.SetData(indices, 0, source.Length, SetDataOptions.Discard);
        device.Indices = indexBuffer;
    }
}
