using Foyer.Engine;

namespace UtilityLibs;

/// <summary>A pool of child objects made from a template.</summary>
public class ChildManager : Behaviour
{
    /// <summary>The template of new children.</summary>
    public Exemplar? exemplar;

    /// <summary>The parent of new children; without one, the manager's own object.</summary>
    public SceneObject? childrenRoot;

    /// <summary>Every child, in use or free, in the order it was made or given.</summary>
    public List<SceneObject> children = [];

    /// <summary>The children that wait for reuse, in the order they were freed.</summary>
    public List<SceneObject> frees = [];

    /// <summary>How many children to prepare at the start.</summary>
    public int poolSize;

    /// <summary>Whether to prepare children at the start.</summary>
    public bool initPoolWhenStart;

    /// <summary>Activates the manager's object.</summary>
    public void Open() => SceneObject.IsActive = true;

    /// <summary>Deactivates the manager's object.</summary>
    public void Close() => SceneObject.IsActive = false;

    /// <summary>An active child, reused or made from the manager's template; null without a template.</summary>
    public SceneObject? New() => New(exemplar);

    /// <summary>The oldest free child, of <b>any</b> template, else a new one; null without a template.</summary>
    public SceneObject? New(Exemplar? exemplar)
    {
        if (!exemplar.Exists())
            return null;

        frees.RemoveAll(static free => !free.Exists());
        var child = frees.Pop(0) ?? Make(exemplar);
        child.IsActive = true;
        return child;
    }

    /// <summary>Deactivates a child in use and keeps it for reuse. Any other object is left alone.</summary>
    public void Free(SceneObject sceneObject)
    {
        if (!children.Contains(sceneObject) || frees.Contains(sceneObject))
            return;

        // Listed first, or a child that frees itself on being disabled would be listed twice.
        frees.Add(sceneObject);
        sceneObject.IsActive = false;
    }

    /// <summary>Frees every child, and tells the callback of each one that was in use.</summary>
    public void FreeAll(Action<SceneObject>? onFree = null)
    {
        foreach (var child in children.Where(Existence.Exists).ToList())
        {
            child.IsActive = false;
            if (!frees.Contains(child))
                onFree?.Invoke(child);
            Free(child);
        }
    }

    /// <summary>Deactivates every child now, and destroys it at the end of this frame.</summary>
    public void DestroyAll()
    {
        var doomed = frees.Union(children).Where(Existence.Exists).ToList();
        frees.Clear();
        children.Clear();
        foreach (var child in doomed)
        {
            child.IsActive = false;
            child.Destroy();
        }
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (!initPoolWhenStart || !exemplar.Exists())
            return;

        for (var i = 0; i < poolSize; i++)
            Free(i < children.Count ? children[i] : Make(exemplar));
    }

    private SceneObject Make(Exemplar template)
    {
        var child = template.Instantiate(childrenRoot.Exists() ? childrenRoot.Transform : Transform);
        children.Add(child);
        return child;
    }
}
