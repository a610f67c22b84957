namespace Foyer.Engine;

/// <summary>Finds objects and components: below an object, above it, or in all loaded scenes.</summary>
public static class Search
{
    /// <summary>An object and everything below it, depth first, active or not.</summary>
    public static IEnumerable<SceneObject> SelfAndDescendants(this SceneObject top)
    {
        var pending = new Stack<SceneObject>([top]);
        while (pending.TryPop(out var next))
        {
            yield return next;
            for (var i = next.Transform.ChildCount - 1; i >= 0; i--)
                pending.Push(next.Transform.ChildAt(i).SceneObject);
        }
    }

    /// <summary>The running behaviours of a type or interface on an object, in order.</summary>
    public static RunningBehaviours<T> Running<T>(this SceneObject owner) => new(owner.Components);

    /// <summary>The components of a type on an object and its descendants, depth first; active objects only.</summary>
    public static IEnumerable<T> ComponentsBelow<T>(this SceneObject top) => top.SelfAndDescendants().Active<T>();

    /// <summary>The components of a type on an object and its ancestors, nearest first; active objects only.</summary>
    public static IEnumerable<T> ComponentsAbove<T>(this SceneObject bottom) => SelfAndAncestors(bottom).Active<T>();

    /// <summary>The components of a type on all active objects, in hierarchy order.</summary>
    public static IEnumerable<T> All<T>() => Host.Current.World.Objects.Active<T>();

    /// <summary>The first active object with a tag, or null.</summary>
    public static SceneObject? WithTag(string tag) =>
        Host.Current.World.Objects.FirstOrDefault(candidate => candidate.IsActiveInHierarchy && candidate.Tag == tag);

    private static IEnumerable<SceneObject> SelfAndAncestors(SceneObject bottom)
    {
        for (var level = bottom.Transform; level is not null; level = level.Parent)
            yield return level.SceneObject;
    }

    private static IEnumerable<T> Active<T>(this IEnumerable<SceneObject> objects) =>
        objects.Where(static it => it.IsActiveInHierarchy).SelectMany(static it => it.GetComponents<T>());
}
