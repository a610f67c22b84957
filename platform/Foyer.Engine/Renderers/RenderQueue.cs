namespace Foyer.Engine;

/// <summary>The running renderers, and the order in which a camera draws those that it sees.</summary>
internal sealed class RenderQueue : EngineService
{
    private readonly HashSet<Renderer> running = [];
    private readonly List<Entry> seen = [];

    public Material DefaultMaterial { get; } = new() { Name = "Default" };

    public void Add(Renderer renderer) => running.Add(renderer);

    public void Remove(Renderer renderer) => running.Remove(renderer);

    public void Draw(DrawList list, Camera camera)
    {
        var (frustum, toView) = (camera.Frustum, camera.WorldToView);
        seen.Clear();
        foreach (var renderer in running)
        {
            var bounds = renderer.Bounds;
            if (camera.VisibleLayers.Contains(renderer.SceneObject.Layer) && frustum.Touches(bounds))
                seen.Add(new Entry(renderer, Vector3.Transform(bounds.Center, toView).Z));
        }

        seen.Sort(static (left, right) => left.Rank.CompareTo(right.Rank));
        foreach (var entry in seen)
            entry.Renderer.Draw(list);
    }

    private readonly record struct Entry(Renderer Renderer, float Depth)
    {
        // Solids go first, since the rest blends with what is behind it; then by order; then from far to near.
        public (bool, int, float, int) Rank { get; } =
            (Renderer.Mode != DrawMode.Solid, Renderer.SortingOrder, -Depth, Renderer.InstanceId);
    }
}
