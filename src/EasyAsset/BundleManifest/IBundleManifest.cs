using Errors;

namespace EasyAsset;

/// <summary>Tells a loader which archive holds an asset, and which other archives that one needs.</summary>
public interface IBundleManifest
{
    /// <summary>Loads the manifest, with its own folder as the archive root.</summary>
    Error? Load(string manifestPath);

    /// <summary>Loads the manifest. Both paths are relative to the content folders.</summary>
    Error? Load(string manifestPath, string bundlePath);

    /// <summary>The archive that holds the asset of a key; case counts. The error is not logged.</summary>
    (string?, Error?) FindBundle(string assetName);

    /// <summary>Every archive that an archive needs, directly or through others, in the order of opening.</summary>
    string[] GetDependencies(string bundleName);

    /// <summary>The archive root.</summary>
    string GetBundlePath();

    /// <summary>The archives, if the manifest lists them.</summary>
    Dictionary<string, string>? GetAllBundles();

    /// <summary>Whether an archive belongs in the loader's temporary cache, from which it can be unloaded.</summary>
    bool IsTemp(string bundleName);
}
