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

    /// <summary>
    /// As <see cref="Load{T}"/>, but the file is read and decoded on a worker. The work stops when the behaviour whose
    /// task asks for it is destroyed.
    /// </summary>
    public PendingAsset<T> LoadAsync<T>(string name)
        where T : Asset
    {
        Host.RequireMainThreadOfAny();
        if (!filesByName.TryGetValue(name, out var file))
            return new(Task.CompletedTask, static () => null);
        if (Cached(file) is { } cached)
            return new(Task.CompletedTask, () => AssetFormats.As(cached, typeof(T)));

        return LoadAsync<T, AssetSource>(Task.FromResult<AssetSource?>(this), name);
    }

    internal Asset? Load(string name, Type kind)
    {
        // The table of loaded assets is the main thread's: a worker that reached it through a source it holds would
        // corrupt it.
        Host.RequireMainThreadOfAny();
        if (!filesByName.TryGetValue(name, out var file))
            return null;

        var asset = Finish(file, () => AssetFormats.Prepare(file, Read(file, CancellationToken.None), this)());
        return AssetFormats.As(asset, kind);
    }

    /// <summary>
    /// Reads and decodes a file on a worker as soon as its source is there, which may still be on its way; the asset is
    /// made on the main thread when it is taken. It is null when no source comes, or one without that file.
    /// </summary>
    private protected static PendingAsset<T> LoadAsync<T, TSource>(Task<TSource?> source, string name)
        where T : Asset
        where TSource : AssetSource
    {
        var lifetime = FrameTask.OwnerLifetime;
        var preparing = WorkAhead<Func<Asset>?>.StartAfter(source, () => source.Result?.Prepare(name, lifetime));
        return new(preparing.Done, () => lifetime.IsCancellationRequested
            ? null
            : source.IsCompleted
                ? source.Result?.Make(name, typeof(T), preparing)
                : NotYetCome(name));
    }

    /// <summary>
    /// Reads and parses the document of a name, if this source has one, for its first load to take; on any thread.
    /// Whether it is there is told; what cannot be read is left for that load to report.
    /// </summary>
    internal bool ParseAhead(string name)
    {
        if (!filesByName.TryGetValue(name, out var file))
            return false;

        try
        {
            if (AssetFormats.IsDocument(file))
                ParsedAhead.Add(AssetFormats.Text(Read(file, CancellationToken.None)));
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }

        return true;
    }

    /// <summary>The bytes of a file. It may run on a worker, and stop when the lifetime ends.</summary>
    private protected abstract byte[] Read(string file, CancellationToken lifetime);

    private IEnumerable<string> Names(bool scenes) => filesByName
        .Where(entry => entry.Value.EndsWith(SceneAsset.Extension, StringComparison.OrdinalIgnoreCase) == scenes)
        .Select(static entry => entry.Key);

    // On a worker. The names are fixed when the source is made, so they may be read from any thread.
    private Func<Asset>? Prepare(string name, CancellationToken lifetime) =>
        filesByName.TryGetValue(name, out var file)
            ? AssetFormats.Prepare(file, Read(file, lifetime), this, lifetime)
            : null;

    private Asset? Make(string name, Type kind, WorkAhead<Func<Asset>?> preparing) =>
        filesByName.TryGetValue(name, out var file)
            ? AssetFormats.As(Finish(file, () => preparing.Take()!()), kind)
            : null;

    // The source is another's work, which may not have begun, or may wait for the main thread itself: it is not
    // waited for.
    private static Asset? NotYetCome(string name)
    {
        Log.Error($"Cannot load {name} yet: it is taken before its source has come. Wait for its Ready first.");
        return null;
    }

    private Asset? Cached(string file) =>
        loaded.TryGetValue(file, out var weak) && weak.TryGetTarget(out var asset) && asset.Exists() ? asset : null;

    /// <summary>Makes an asset of a file, unless the one made before is still in use: then that one.</summary>
    private Asset? Finish(string file, Func<Asset> make)
    {
        if (Cached(file) is { } cached)
            return cached;
        if (!loading.Add(file))
            throw new InvalidDataException($"it is part of a ring of references through {file}");

        try
        {
            var asset = make();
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
