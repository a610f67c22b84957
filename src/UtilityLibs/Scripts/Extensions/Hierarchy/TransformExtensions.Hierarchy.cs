using Foyer.Engine;

namespace UtilityLibs;

/// <summary>Short forms for working with transforms: their children and their motion.</summary>
public static partial class TransformExtensions
{
    /// <summary>The direct children in order, as a new array; none for a null parent.</summary>
    public static Transform[] GetChildren(this Transform? parent) => parent is null ? [] : [.. parent.Children];

    /// <summary>All descendants, depth first, each before its own; none for a null parent.</summary>
    public static Transform[] GetChildrenRecursive(this Transform? parent) => [.. Descendants(parent)];

    /// <summary>The first descendant of a name, depth first, or null.</summary>
    public static Transform? FindChildRecursive(this Transform? parent, string childName) =>
        Descendants(parent).FirstOrDefault(child => child.Name == childName);

    /// <summary>Adds a built-in shape at the parent's origin; without a name, it is named after the shape.</summary>
    public static Transform AddChild(this Transform? parent, string? childName, PrimitiveShape primitiveType) =>
        Named(Primitives.Create(primitiveType, parent), childName);

    /// <summary>Adds an empty child at the parent's origin; without a name, it keeps the default one.</summary>
    public static Transform AddChild(this Transform? parent, string? childName) =>
        Named(new SceneObject(parent: parent), childName);

    /// <summary>The child of a name, or the descendant at a path of names; else a new shape so named.</summary>
    public static Transform FindOrAddChild(this Transform parent, string childName, PrimitiveShape primitiveType) =>
        parent.Find(childName) ?? parent.AddChild(childName, primitiveType);

    /// <summary>The child of a name, or the descendant at a path of names; else a new empty child so named.</summary>
    public static Transform FindOrAddChild(this Transform parent, string childName) =>
        parent.Find(childName) ?? parent.AddChild(childName);

    /// <summary>Orders the direct children by name, as the current culture does. None of them moves.</summary>
    public static void SortChildren(this Transform? parent) =>
        parent?.OrderChildrenBy(static child => child.Name, StringComparer.CurrentCulture);

    /// <summary>Orders the children by name at every level.</summary>
    public static void SortChildrenRecursive(this Transform? parent)
    {
        parent.SortChildren();
        Array.ForEach(parent.GetChildren(), SortChildrenRecursive);
    }

    /// <summary>Sets the active flag of each direct child.</summary>
    public static void SetChildrenActive(this Transform? parent, bool value) =>
        Array.ForEach(parent.GetChildren(), child => child.SceneObject.IsActive = value);

    /// <summary>Destroys the children at the end of this frame.</summary>
    public static void DestroyChildren(this Transform? parent) =>
        Array.ForEach(parent.GetChildren(), static child => child.SceneObject.Destroy());

    /// <summary>Destroys the children at once.</summary>
    public static void DestroyChildrenImmediate(this Transform? parent) =>
        Array.ForEach(parent.GetChildren(), static child => child.SceneObject.DestroyNow());

    /// <summary>Puts the transform at its parent's origin, unturned and unscaled.</summary>
    public static void Reset(this Transform transform)
    {
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
    }

    private static IEnumerable<Transform> Descendants(Transform? parent) =>
        parent?.SceneObject.SelfAndDescendants().Skip(1).Select(static it => it.Transform) ?? [];

    private static Transform Named(SceneObject child, string? name)
    {
        if (!string.IsNullOrEmpty(name))
            child.Name = name;
        return child.Transform;
    }
}
