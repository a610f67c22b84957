using System.Reflection;

namespace Foyer.Client;

/// <summary>The assemblies whose components and assets a document may name.</summary>
internal static class Libraries
{
    // What the patch window needs comes first, so that the rest is not loaded before the game asks for it.
    private static readonly string[] Names =
    [
        "Foyer.UI", "EasyAsset.Runtime", "Launch",
        "UtilityLibs", "Audio", "UITween", "UICustom.Runtime", "EffectTool", "BindingAdditions", "NuboSdk.Runtime",
        "Foyer.Binding", "Foyer.Tweening",
    ];

    /// <summary>Every one of them, each loaded when the one before it lacks a name that a document asks for.</summary>
    public static IEnumerable<Assembly> OnDemand => Names.Select(Assembly.Load);

    /// <summary>Those whose types the patch window names.</summary>
    public static IEnumerable<Assembly> OfPatchWindow => OnDemand.Take(3);
}
