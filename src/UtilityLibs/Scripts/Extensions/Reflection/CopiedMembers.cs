using System.Reflection;
using Foyer.Engine;

namespace UtilityLibs;

/// <summary>Which members <see cref="ObjectExtensions.Copy"/> carries over, and in which order.</summary>
internal static class CopiedMembers
{
    private static readonly string[] Identity = [nameof(Component.Name), "name", "tag"];

    // An engine component has instances of its own of these; only the shared assets are carried over.
    private static readonly string[] Instanced = ["Mesh", "Material", "Materials"];

    // Other views of the local pose, which would undo it under a different parent.
    private static readonly string[] DerivedPose =
    [
        nameof(Transform.Position),
        nameof(Transform.Rotation),
        nameof(Transform.EulerAngles),
        nameof(Transform.LocalEulerAngles),
    ];

    public static IEnumerable<MemberInfo> Of(object source, bool asComponent)
    {
        var type = source.GetType();
        var isScript = type.Assembly != typeof(Component).Assembly;
        string[] ignored =
        [
            .. asComponent ? Identity : [],
            .. asComponent && !isScript ? Instanced : [],
            .. source is Transform ? DerivedPose : [],
        ];

        // Base types first, so that a rectangle's anchors have the last word on its position.
        var properties = type.GetProperties(ObjectExtensions.AllFlags)
            .Where(IsCopied)
            .OrderBy(static property => Depth(property.DeclaringType));
        return type.GetFields(ObjectExtensions.AllFlags)
            .Where(IsCopied)
            .Concat<MemberInfo>(properties)
            .Where(static member => !member.IsDefined(typeof(ObsoleteAttribute)))
            .Where(member => !ignored.Contains(member.Name));
    }

    private static bool IsCopied(FieldInfo field) =>
        !field.IsLiteral && (field.IsPublic || field.IsDefined(typeof(StoredAttribute)));

    // What the platform sets for itself is its bookkeeping: an object's owner, its parent, whether it is running.
    private static bool IsCopied(PropertyInfo property) =>
        property.SetMethod is { } setter && (setter.IsPublic || !IsOfPlatform(property.DeclaringType));

    private static bool IsOfPlatform(Type? type) =>
        type?.Namespace?.StartsWith($"{nameof(Foyer)}.", StringComparison.Ordinal) == true;

    private static int Depth(Type? type) => type is null ? 0 : Depth(type.BaseType) + 1;
}
