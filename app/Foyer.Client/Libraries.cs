using System.Reflection;

namespace Foyer.Client;

/// <summary>The assemblies whose components and assets a document may name.</summary>
internal static class Libraries
{
    // The patch window's types, and the launcher that opens it: first, so that the rest is not loaded before the game
    // asks for it.
    private static readonly string[] PatchWindow = ["Foyer.UI", "EasyAsset.Runtime", "Launch"];

    private static readonly string[] Names =
    [
        .. PatchWindow,
        "UtilityLibs", "Audio", "UITween", "UICustom.Runtime", "EffectTool", "BindingAdditions", "NuboSdk.Runtime",
        "Foyer.Binding", "Foyer.Tweening",
    ];

    /// <summary>Every one of them, each loaded when the one before it lacks a name that a document asks for.</summary>
    public static IEnumerable<Assembly> OnDemand => Names.Select(Assembly.Load);

    /// <summary>Those whose types the patch window names, and the launcher's.</summary>
    public static IEnumerable<Assembly> OfPatchWindow => PatchWindow.Select(Assembly.Load);
}
