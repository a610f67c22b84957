using System.Collections.Immutable;

namespace Foyer.Engine;

/// <summary>Everywhere assets come from: the open archives, then the game's resources, then the client's own.</summary>
internal sealed class AssetLibrary : EngineService
{
    // Workers add the archives they have opened.
    private ImmutableList<Archive> archives = [];

    public IReadOnlyList<Archive> Archives => archives;

    public FolderSource[] ResourceFolders => field ??=
    [
        new(Path.Combine(Application.InstallFolder, "Resources")),
        new(Path.Combine(AppContext.BaseDirectory, "Resources")),
    ];

    private IEnumerable<AssetSource> Sources => archives.Concat<AssetSource>(ResourceFolders);

    public void Add(Archive archive) => ImmutableInterlocked.Update(ref archives, open => open.Add(archive));

    public void Remove(Archive archive) => ImmutableInterlocked.Update(ref archives, open => open.Remove(archive));

    public Asset? Load(string name, Type kind) =>
        Sources.Select(source => source.Load(name, kind)).FirstOrDefault(static asset => asset is not null);

    public SceneAsset? LoadScene(string pathOrName)
    {
        var scenes = Sources.SelectMany(static source => source.ScenePaths, static (source, path) => (source, path));
        var found = scenes
            .Where(scene => scene.path == pathOrName || Path.GetFileName(scene.path) == pathOrName)
            .OrderBy(scene => scene.path != pathOrName)
            .FirstOrDefault();
        if (found.source is null)
            Log.Error($"The scene {pathOrName} is neither in an open archive nor among the resources.");
        return found.source?.Load<SceneAsset>(found.path);
    }

    protected internal override void OnShutdown() => Archive.CloseAll();
}
