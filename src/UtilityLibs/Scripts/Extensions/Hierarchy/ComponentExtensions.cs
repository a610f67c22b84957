using Foyer.Engine;

namespace UtilityLibs;

/// <summary>Short forms for working with the scene object that carries a component.</summary>
public static class ComponentExtensions
{
    /// <summary>The direct children in order.</summary>
    public static SceneObject[] GetChildren(this Component parent) => parent.SceneObject.GetChildren();

    /// <summary>All descendants, depth first, each before its own.</summary>
    public static SceneObject[] GetChildrenRecursive(this Component parent) =>
        parent.SceneObject.GetChildrenRecursive();

    /// <summary>The number of direct children.</summary>
    public static int GetChildCount(this Component parent) => parent.SceneObject.GetChildCount();

    /// <summary>The direct child at an index.</summary>
    public static SceneObject GetChild(this Component parent, int index) => parent.SceneObject.GetChild(index);

    /// <summary>The first direct child of exactly that name, or null.</summary>
    public static SceneObject? FindChild(this Component parent, string childName) =>
        parent.SceneObject.FindChild(childName);

    /// <summary>The first descendant of a name, depth first, or null.</summary>
    public static SceneObject? FindChildRecursive(this Component parent, string childName) =>
        parent.SceneObject.FindChildRecursive(childName);

    /// <summary>Adds a built-in shape at the parent's origin.</summary>
    public static SceneObject AddChild(this Component parent, string? childName, PrimitiveShape primitiveType) =>
        parent.SceneObject.AddChild(childName, primitiveType);

    /// <summary>Adds an empty child at the parent's origin.</summary>
    public static SceneObject AddChild(this Component parent, string? childName) =>
        parent.SceneObject.AddChild(childName);

    /// <summary>The child of a name, or the descendant at a path of names; else a new shape so named.</summary>
    public static SceneObject FindOrAddChild(this Component parent, string childName, PrimitiveShape primitiveType) =>
        parent.SceneObject.FindOrAddChild(childName, primitiveType);

    /// <summary>The child of a name, or the descendant at a path of names; else a new empty child so named.</summary>
    public static SceneObject FindOrAddChild(this Component parent, string childName) =>
        parent.SceneObject.FindOrAddChild(childName);

    /// <summary>Orders the direct children by name.</summary>
    public static void SortChildren(this Component parent) => parent.SceneObject.SortChildren();

    /// <summary>Orders the children by name at every level.</summary>
    public static void SortChildrenRecursive(this Component parent) => parent.SceneObject.SortChildrenRecursive();

    /// <summary>Sets the active flag of each direct child.</summary>
    public static void SetChildrenActive(this Component parent, bool value) =>
        parent.Transform.SetChildrenActive(value);

    /// <summary>Destroys the children at the end of this frame.</summary>
    public static void DestroyChildren(this Component parent) => parent.Transform.DestroyChildren();

    /// <summary>The number of ancestors; 0 for a root.</summary>
    public static int GetHierarchyDepth(this Component component) => component.SceneObject.GetHierarchyDepth();

    /// <summary>Adds a component beside this one.</summary>
    public static T AddComponent<T>(this Component component)
        where T : Component, new() => component.SceneObject.AddComponent<T>();

    /// <inheritdoc cref="SceneObjectExtensions.GetOrAddComponent{T}(SceneObject)"/>
    public static T? GetOrAddComponent<T>(this Component component)
        where T : Component => component.SceneObject.GetOrAddComponent<T>();

    /// <inheritdoc cref="SceneObjectExtensions.GetOrAddComponent(SceneObject, Type)"/>
    public static Component? GetOrAddComponent(this Component component, Type componentType) =>
        component.SceneObject.GetOrAddComponent(componentType);

    /// <inheritdoc cref="SceneObjectExtensions.RemoveComponent"/>
    public static void RemoveComponent<T>(this Component component)
        where T : Component => component.SceneObject.RemoveComponent<T>();

    /// <inheritdoc cref="SceneObjectExtensions.GetClosest"/>
    public static T? GetClosest<T>(this Component source, IList<T> targets)
        where T : Component => source.SceneObject.GetClosest(targets);

    /// <summary>The first component of a type beside each of these; null where there is none.</summary>
    public static T?[] GetComponents<T>(this IEnumerable<Component> components)
        where T : Component => components.Select(static it => it.SceneObject).GetComponents<T>();
}
