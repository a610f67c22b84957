namespace Foyer.Engine;

/// <summary>
/// Files that are read as assets on demand. An asset's name is its file's path without the extension, in any case.
/// While an asset is in use, its source gives the same object again.
/// </summary>
public abstract class AssetSource
{
    private readonly Dictionary<string, string> filesByName = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, WeakReference<Asset>> loaded = [];
    private readonly HashSet<string> loading = [];

    private protected AssetSource(IEnumerable<string> files)
    {
        foreach (var file in files)
            filesByName.TryAdd(Path.ChangeExtension(file, null), file);
    }

    /// <summary>The names of the assets, scenes aside.</summary>
    public IEnumerable<string> AssetNames => Names(scenes: false);

    /// <summary>The paths of the scenes, as <see cref="Scene.LoadAsync"/> takes them.</summary>
    public IEnumerable<string> ScenePaths => Names(scenes: true);

    /// <summary>The asset of a name; null when it is missing, of another kind, or damaged, which is logged.</summary>
    public T? Load<T>(string name)
        where T : Asset => (T?)Load(name, typeof(T));

    internal Asset? Load(string name, Type kind) =>
        filesByName.TryGetValue(name, out var file) ? AssetFormats.As(Cached(file) ?? Decode(file), kind) : null;

    private protected abstract byte[] Read(string file);

    private IEnumerable<string> Names(bool scenes) => filesByName
        .Where(entry => entry.Value.EndsWith(SceneAsset.Extension, StringComparison.OrdinalIgnoreCase) == scenes)
        .Select(static entry => entry.Key);

    private Asset? Cached(string file) =>
        loaded.TryGetValue(file, out var weak) && weak.TryGetTarget(out var asset) && asset.Exists() ? asset : null;

    private Asset? Decode(string file)
    {
        if (!loading.Add(file))
            throw new InvalidDataException($"it is part of a ring of references through {file}");

        try
        {
            var asset = AssetFormats.Decode(file, Read(file), this);
            asset.Name = Path.GetFileNameWithoutExtension(file);
            loaded[file] = new WeakReference<Asset>(asset);
            return asset;
        }
        catch (Exception failure)
        {
            // Any failure: decoding runs the constructors and setters of the game's own assets.
            Log.Error($"Cannot load {file} from {this}: {failure.GetBaseException().Message}");
            return null;
        }
        finally
        {
            loading.Remove(file);
        }
    }
}
