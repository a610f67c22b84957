using System.Collections.Immutable;

namespace Foyer.Engine;

/// <summary>Everywhere assets come from: the open archives, then the game's resources, then the client's own.</summary>
internal sealed class AssetLibrary : EngineService
{
    // Workers add the archives they have opened, and may close them.
    private readonly Lock gate = new();
    private ImmutableList<Archive> archives = [];
    private bool hasShutDown;

    public FolderSource[] ResourceFolders => field ??= ResourceFoldersOf(Application.InstallFolder);

    /// <summary>The folders of resources for an installation: its own first, then the client's.</summary>
    public static FolderSource[] ResourceFoldersOf(string installFolder) =>
    [
        new(Path.Combine(installFolder, "Resources")),
        new(Path.Combine(AppContext.BaseDirectory, "Resources")),
    ];

    private IEnumerable<AssetSource> Sources => archives.Concat<AssetSource>(ResourceFolders);

    /// <summary>Counts an archive as open, unless the engine has ended: then nobody would ever close it.</summary>
    public bool TryAdd(Archive archive)
    {
        lock (gate)
        {
            if (!hasShutDown)
                archives = archives.Add(archive);
            return !hasShutDown;
        }
    }

    public void Remove(Archive archive)
    {
        lock (gate)
            archives = archives.Remove(archive);
    }

    public void CloseAll()
    {
        foreach (var archive in archives)
            archive.Close();
    }

    public Asset? Load(string name, Type kind) =>
        Sources.Select(source => source.Load(name, kind)).FirstOrDefault(static asset => asset is not null);

    /// <summary>Starts reading a scene on a worker; null when no source has it, which is logged.</summary>
    public PendingAsset<SceneAsset>? LoadSceneAsync(string pathOrName)
    {
        var scenes = Sources.SelectMany(static source => source.ScenePaths, static (source, path) => (source, path));
        var found = scenes
            .Where(scene => scene.path == pathOrName || Path.GetFileName(scene.path) == pathOrName)
            .OrderBy(scene => scene.path != pathOrName)
            .FirstOrDefault();
        if (found.source is null)
            Log.Error($"The scene {pathOrName} is neither in an open archive nor among the resources.");
        return found.source?.LoadAsync<SceneAsset>(found.path);
    }

    protected internal override void OnShutdown()
    {
        lock (gate)
            hasShutDown = true;
        CloseAll();
    }
}
