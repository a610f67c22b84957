using Foyer.Engine;

namespace UtilityLibs;

/// <summary>Short forms for working with a scene object's children and components.</summary>
public static partial class SceneObjectExtensions
{
    /// <summary>The direct children in order.</summary>
    public static SceneObject[] GetChildren(this SceneObject parent) => parent.Transform.GetChildren().Objects();

    /// <summary>All descendants, depth first, each before its own.</summary>
    public static SceneObject[] GetChildrenRecursive(this SceneObject parent) =>
        parent.Transform.GetChildrenRecursive().Objects();

    /// <summary>The number of direct children.</summary>
    public static int GetChildCount(this SceneObject parent) => parent.Transform.ChildCount;

    /// <summary>The direct child at an index.</summary>
    public static SceneObject GetChild(this SceneObject parent, int index) =>
        parent.Transform.ChildAt(index).SceneObject;

    /// <summary>The first direct child of exactly that name, or null.</summary>
    public static SceneObject? FindChild(this SceneObject parent, string childName) =>
        Array.Find(parent.GetChildren(), child => child.Name == childName);

    /// <summary>The first descendant of a name, depth first, or null.</summary>
    public static SceneObject? FindChildRecursive(this SceneObject parent, string childName) =>
        parent.Transform.FindChildRecursive(childName)?.SceneObject;

    /// <summary>Adds a built-in shape at the parent's origin.</summary>
    public static SceneObject AddChild(this SceneObject parent, string? childName, PrimitiveShape primitiveType) =>
        parent.Transform.AddChild(childName, primitiveType).SceneObject;

    /// <summary>Adds an empty child at the parent's origin.</summary>
    public static SceneObject AddChild(this SceneObject parent, string? childName) =>
        parent.Transform.AddChild(childName).SceneObject;

    /// <summary>The child of a name, or the descendant at a path of names; else a new shape so named.</summary>
    public static SceneObject FindOrAddChild(this SceneObject parent, string childName, PrimitiveShape primitiveType) =>
        parent.Transform.FindOrAddChild(childName, primitiveType).SceneObject;

    /// <summary>The child of a name, or the descendant at a path of names; else a new empty child so named.</summary>
    public static SceneObject FindOrAddChild(this SceneObject parent, string childName) =>
        parent.Transform.FindOrAddChild(childName).SceneObject;

    /// <summary>Orders the direct children by name.</summary>
    public static void SortChildren(this SceneObject parent) => parent.Transform.SortChildren();

    /// <summary>Orders the children by name at every level.</summary>
    public static void SortChildrenRecursive(this SceneObject parent) => parent.Transform.SortChildrenRecursive();

    /// <summary>The number of ancestors; 0 for a root.</summary>
    public static int GetHierarchyDepth(this SceneObject sceneObject) =>
        sceneObject.Transform.Parent is { } parent ? parent.GetHierarchyDepth() + 1 : 0;

    private static SceneObject[] Objects(this Transform[] transforms) =>
        Array.ConvertAll(transforms, static transform => transform.SceneObject);
}
