using BuildTool;
using Foyer.Engine;
using UtilityLibs;

namespace EasyAsset;

/// <summary>Merges patch lists into one map of files. A later record replaces an earlier one, in its place.</summary>
/// <param name="root">The URL of the server's "Patches" folder.</param>
/// <param name="files">The map to fill, by file name.</param>
/// <param name="select">Which of a list's files are wanted.</param>
internal sealed class PatchPlan(
    string root,
    Dictionary<string, PatchVersionAssetsManifestInfo> files,
    Func<PatchVersionAssetsManifest, IEnumerable<PatchVersionAssetsManifestInfo?>> select)
{
    private static readonly char[] NotInNames = ['/', '\\', .. Path.GetInvalidFileNameChars()];

    /// <summary>False once a list was missed: what the plan leads to must then not be recorded as installed.</summary>
    public bool IsComplete { get; private set; } = true;

    /// <summary>Adds one version's list. A failed request is logged under the caller's name.</summary>
    public IEnumerable<Wait> Add(string pathVersion, string caller)
    {
        var url = UnixPath.Combine(root, pathVersion, "patch_assets_Manifest.yaml");
        var fetching = RemoteManifest.Fetch(url, PatchVersionAssetsManifest.StringConvert, Refusal);
        yield return Wait.For(fetching);

        var (download, list) = fetching.Result;
        if (!download.Succeeded)
            Log.Error($"{caller} Error  path:{Log.Excerpt(url)}");
        if (download.Error is { } failure)
            Log.Error(failure.Message);

        if (list is not null)
        {
            // A large game's list takes longer to merge than a frame may last. The worker has the map to itself until
            // the merge ends, and what is chosen is chosen here, where the caller's choice may be read.
            var chosen = select(list).ToArray();
            yield return Wait.For(Task.Run(() => Array.ForEach(chosen, file => files[file!.name!] = file)));
        }
        else if (pathVersion != "")
        {
            // Only a base build, which has no folder, has no list to miss.
            IsComplete = false;
        }
    }

    /// <summary>Why the list cannot be used, or null: every file has a plain name and a hash.</summary>
    private static string? Refusal(PatchVersionAssetsManifest list) =>
        list.Assets.Select(file => Refusal(file, "Assets"))
            .Concat(list.ExtraAssets.SelectMany(voice =>
                voice.Value.Select(file => Refusal(file, $"ExtraAssets '{Log.Excerpt(voice.Key)}'"))))
            .FirstOrDefault(reason => reason is not null);

    private static string? Refusal(PatchVersionAssetsManifestInfo? file, string list) =>
        file is null ? $"an entry of {list} is empty"
        : !IsPlainName(file.name) ? $"the name '{Log.Excerpt(file.name)}' in {list} is not one plain file name"
        : string.IsNullOrEmpty(file.hash) ? $"the file '{Log.Excerpt(file.name)}' in {list} has no hash"
        : null;

    /// <summary>A name becomes a path on the player's disk, and must not lead out of its folder.</summary>
    private static bool IsPlainName(string? name) =>
        name is not (null or "" or "." or "..") && name.IndexOfAny(NotInNames) < 0;
}
