using Foyer.Engine;

/// <summary>Sets the sorting order of some renderers when it wakes.</summary>
public class ChangeMeshRendererOrder : Behaviour
{
    /// <summary>The renderers; those that do not exist are skipped.</summary>
    public List<Renderer?>? bgRender;

    /// <summary>The order that they get.</summary>
    public int sortingOrder;

    /// <inheritdoc/>
    protected override void OnWake()
    {
        foreach (var renderer in bgRender ?? [])
        {
            if (renderer.Exists())
                renderer.SortingOrder = sortingOrder;
        }
    }
}
