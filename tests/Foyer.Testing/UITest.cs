using Foyer.Engine;
using Foyer.UI;

namespace Foyer.Testing;

/// <summary>A host with one canvas.</summary>
public abstract class UITest : IDisposable
{
    protected UITest() => Canvas = TestHost.Spawn<Canvas>();

    protected TestHost Game { get; } = new();

    protected Canvas Canvas { get; }

    protected Vertex[] Drawn => Game.Engine.DrawList.Vertices.ToArray();

    /// <summary>The pixels that the last frame's triangles take, added up.</summary>
    protected float DrawnArea => Game.Engine.DrawList.Indices.ToArray()
        .Select(index => Game.Engine.DrawList.Vertices[index].Position)
        .Chunk(3)
        .Sum(static corner => Vector3.Cross(corner[1] - corner[0], corner[2] - corner[0]).Length() / 2);

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Adds an element of 100 by 100 units in the middle of the canvas or of a parent.</summary>
    protected T Add<T>(Action<T>? configure = null, Component? parent = null)
        where T : Component, new() => new SceneObject("Element", (parent ?? Canvas).Transform).AddComponent(configure);

    protected static Rect Bounds(IEnumerable<Vertex> vertices)
    {
        var points = vertices.Select(vertex => vertex.Position.AsVector2()).ToList();
        return Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }
}
