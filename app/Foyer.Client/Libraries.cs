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

    public static IEnumerable<Assembly> OnDemand => Names.Select(Assembly.Load);
}
