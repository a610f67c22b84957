/// <summary>What the game's modules need of the modules that are built into the client.</summary>
public static class AOTGenericReferences
{
    /// <summary>The built-in modules whose metadata comes with the content, in ordinal order.</summary>
    public static readonly IReadOnlyList<string> PatchedAOTAssemblyList =
    [
        "EasyAsset.Runtime.dll",
        "Foyer.Binding.dll",
        "Foyer.Desktop.dll",
        "Foyer.Engine.dll",
        "Foyer.Tweening.dll",
        "Foyer.UI.dll",
        "MonoGame.Framework.dll",
        "NVorbis.dll",
        "SkiaSharp.dll",
        "System.Collections.Concurrent.dll",
        "System.Collections.Immutable.dll",
        "System.Collections.dll",
        "System.IO.Compression.dll",
        "System.Linq.dll",
        "System.Net.Http.dll",
        "System.Net.Sockets.dll",
        "System.Text.Json.dll",
        "UtilityLibs.dll",
        "YamlDotNet.dll",
    ];
}
