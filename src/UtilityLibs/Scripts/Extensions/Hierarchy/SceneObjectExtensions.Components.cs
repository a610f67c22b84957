using Foyer.Engine;

namespace UtilityLibs;

public static partial class SceneObjectExtensions
{
    private const float OutOfReach = 1_000_000;

    /// <summary>The first component of a type, added if there is none; null, with an error, when it is refused.</summary>
    public static T? GetOrAddComponent<T>(this SceneObject sceneObject)
        where T : Component => (T?)sceneObject.GetOrAdd(typeof(T), $"GetOrAddComponent<{typeof(T).Name}>");

    /// <summary>The first component of a type, added if there is none; null, with an error, when it is refused.</summary>
    public static Component? GetOrAddComponent(this SceneObject sceneObject, Type componentType)
    {
        return Arguments.Lack(nameof(GetOrAddComponent), componentType, sceneObject)
            ? null
            : sceneObject.GetOrAdd(componentType, $"GetOrAddComponent({componentType.Name})");
    }

    /// <summary>Destroys the first component of a type, if any, at the end of this frame.</summary>
    public static void RemoveComponent<T>(this SceneObject sceneObject)
        where T : Component => sceneObject.GetComponent<T>()?.Remove();

    /// <summary>The nearest target, the first of equals; null when none is nearer than a million.</summary>
    public static T? GetClosest<T>(this SceneObject source, IList<T> targets)
        where T : Component
    {
        (T? Target, float Distance) best = (null, OutOfReach);
        var origin = source.Transform.Position;
        for (var i = 0; i < targets.Count; i++)
        {
            var distance = Vector3.Distance(origin, targets[i].Transform.Position);
            if (distance < best.Distance)
                best = (targets[i], distance);
        }

        return best.Target;
    }

    /// <summary>The first component of a type on each object; null where there is none.</summary>
    public static T?[] GetComponents<T>(this IEnumerable<SceneObject> sceneObjects)
        where T : Component => [.. sceneObjects.Select(static it => it.GetComponent<T>())];

    /// <summary>Adds a copy of a component, which <b>wakes before</b> it is filled; null when refused.</summary>
    public static T? AddCopiedComponent<T>(this SceneObject copyTo, T copyFrom)
        where T : Component
    {
        var copy = (T?)copyTo.TryAddComponent(copyFrom.GetType());
        copy?.Copy(copyFrom);
        return copy;
    }

    /// <summary>Adds a copy of each component; the result has null where the engine refused one.</summary>
    public static Component?[] AddCopiedComponents(this SceneObject copyTo, Component[] copyFrom) =>
        Array.ConvertAll(copyFrom, copyTo.AddCopiedComponent);

    /// <summary>
    /// Adds copies of another object's components and returns them. The transform, and a component that an earlier
    /// copy required, are there already: they are filled, and not returned.
    /// </summary>
    public static Component[] AddCopiedComponents(
        this SceneObject copyTo, SceneObject copyFrom, params Type[] typesToIgnore)
    {
        var added = new List<Component>();
        var settled = copyTo.GetComponents<Component>().ToHashSet();
        foreach (var original in ComponentsExcept(copyFrom, typesToIgnore))
        {
            if (original is Transform)
            {
                copyTo.CopyComponent(original);
            }
            else if (Counterparts(copyTo, original).Except(settled).FirstOrDefault() is { } required)
            {
                required.Copy(original);
                settled.Add(required);
            }
            else if (copyTo.AddCopiedComponent(original) is { } copy)
            {
                added.Add(copy);
                settled.Add(copy);
            }
        }

        return [.. added];
    }

    /// <summary>Fills the first component of exactly the same type; if none, logs an error and gives null.</summary>
    public static Component? CopyComponent(this SceneObject copyTo, Component copyFrom)
    {
        var target = Counterparts(copyTo, copyFrom).FirstOrDefault();
        if (target is null)
            Log.Error($"Component of type {copyFrom.GetType().FullName} was not found on the SceneObject.");
        target?.Copy(copyFrom);
        return target;
    }

    /// <summary>Fills the counterpart of each component, and returns those that were found.</summary>
    public static Component[] CopyComponents(this SceneObject copyTo, Component[] copyFrom) =>
        [.. copyFrom.Select(copyTo.CopyComponent).OfType<Component>()];

    /// <summary>Fills the counterparts of another object's components, except those of exactly some types.</summary>
    public static Component[] CopyComponents(
        this SceneObject copyTo, SceneObject copyFrom, params Type[] typesToIgnore) =>
        copyTo.CopyComponents(ComponentsExcept(copyFrom, typesToIgnore));

    // Game code may be built without nullable checks, and would meet the refusal as a null behind a T.
    private static Component? GetOrAdd(this SceneObject sceneObject, Type type, string operation)
    {
        if (sceneObject.GetComponent(type) is { } found)
            return found;

        if (sceneObject.WhyNotAdd(type) is not { } reason)
            return sceneObject.TryAddComponent(type);

        Log.Error($"{operation}: {reason}", sceneObject);
        return null;
    }

    private static Component[] ComponentsExcept(SceneObject owner, Type[] types) =>
        [.. owner.GetComponents<Component>().Where(component => !types.Contains(component.GetType()))];

    private static IEnumerable<Component> Counterparts(SceneObject owner, Component original) =>
        owner.GetComponents<Component>().Where(component => component.GetType() == original.GetType());
}
