using BuildTool;
using Errors;
using Foyer.Engine;
using UtilityLibs;

namespace EasyAsset;

/// <summary>The engine's archive manifest, which knows the dependencies, with the asset-to-archive map.</summary>
public class EngineBundleManifest : IBundleManifest
{
    private const string MapFile = "reflection_manifest.yaml";
    private const int NearKeysKept = 1024;
    private static readonly TimeSpan MapTimeLimit = TimeSpan.FromSeconds(5);

    private ArchiveManifest? manifest;
    private AssetsManifest? reflectionManifest;

    // The near key of each key asked for in vain, or null for none: finding it reads every key of the map.
    private Dictionary<string, string?> nearKeys = [];
    private string bundlePath = "";

    /// <inheritdoc/>
    public Error? Load(string manifestPath)
    {
        string folder;
        try
        {
            ArgumentException.ThrowIfNullOrEmpty(manifestPath);
            folder = UnixPath.GetDirectoryName(manifestPath);
        }
        catch (ArgumentException failure)
        {
            Log.Exception(failure);
            return failure.Message;
        }

        return Load(manifestPath, folder);
    }

    /// <inheritdoc/>
    public Error? Load(string manifestPath, string bundlePath)
    {
        const string operation = $"{nameof(EngineBundleManifest)}::{nameof(Load)}";
        if (Arguments.Lack(operation, manifestPath) || Arguments.Lack(operation, bundlePath))
            return $"[{operation}] A path is null.";

        var path = ContentFiles.Locate(manifestPath);
        if (Archive.Open(path, ContentFiles.ArchiveOffset) is not { } archive)
        {
            return Failure.Logged(
                "[EngineBundleManifest.Load] AssetBundle.LoadFromFile failed! Please check is the path correct or "
                + $"bundle file is valid! Dump: manifestPath={manifestPath} Path={path}");
        }

        manifest = archive.Load<ArchiveManifest>(ArchiveManifest.StandardName);
        if (manifest is null)
        {
            return Failure.Logged(
                "[EngineBundleManifest.Load] AssetBundle.LoadAsset failed! Please check is the bundle contains "
                + $"manifest info! Dump: manifestPath={manifestPath} ab={archive} Path={path}");
        }

        Log.Info($"Path={path} manifest={manifest}, manifestPath={manifestPath}, bundlePath={bundlePath}");
        this.bundlePath = bundlePath;
        return LoadMap();
    }

    /// <summary>
    /// The archive that holds the asset of a key. For a key that the map lacks, the error is returned for the caller to
    /// log; only the map knows what else the key may have meant, so the line that says so is logged here, as a warning.
    /// </summary>
    public (string?, Error?) FindBundle(string assetName)
    {
        if (Arguments.Lack($"{nameof(EngineBundleManifest)}::{nameof(FindBundle)}", assetName))
            return (null, new Error("[engineBundlemanifest.FindBundle] not find Bundle, path: null"));
        if (reflectionManifest?.Assets.GetValueOrDefault(assetName) is { } bundleName)
            return (bundleName, null);

        Log.Warning($"[EngineBundleManifest.FindBundle] The key {Log.Excerpt(assetName)} is in no archive's map"
            + (reflectionManifest is null ? ": none has been loaded."
                : NearKey(assetName, reflectionManifest) is { } near ? $"; did you mean {Log.Excerpt(near)}?"
                : "."));
        return (null, new Error($"[engineBundlemanifest.FindBundle] not find Bundle, path: {assetName}"));
    }

    /// <inheritdoc/>
    public string[] GetDependencies(string bundleName) =>
        Arguments.Lack($"{nameof(EngineBundleManifest)}::{nameof(GetDependencies)}", bundleName)
            ? []
            : manifest?.AllDependenciesOf(bundleName) ?? [];

    /// <inheritdoc/>
    public string GetBundlePath() => bundlePath;

    /// <summary>Always null: this manifest lists no archives.</summary>
    public Dictionary<string, string>? GetAllBundles() => null;

    /// <summary>Always false: every archive stays open until all are unloaded.</summary>
    public bool IsTemp(string bundleName) => false;

    /// <summary>Always an empty text and no error, whatever the name.</summary>
    public (string, Error?) GetBundle(string bundleName) => ("", null);

    private Error? LoadMap()
    {
        var map = UnixPath.Combine(bundlePath, MapFile);
        if (ContentFiles.Patched(map) is { } patched)
        {
            // A patch file may be far longer than a manifest that is read whole into memory.
            var length = new FileInfo(patched).Length;
            return length <= AnswerLimits.Manifest
                ? ParseMap(File.ReadAllText(patched), patched)
                : Failure.Logged(
                    $"加载清单失败：The map passes its limit of {AnswerLimits.Describe(AnswerLimits.Manifest)}: it is "
                    + $"{AnswerLimits.Describe(length)} long. path: {patched}");
        }

        using var request = WebRequest.Get(ContentFiles.ToUrl(ContentFiles.Shipped(map)));
        request.TimeLimit = MapTimeLimit;
        request.MaxLength = AnswerLimits.Manifest;
        request.SendAndWait();
        return request.Succeeded ? ParseMap(request.Text, request.Url) : Failure.Logged($"加载清单失败：{request.Error}");
    }

    private string? NearKey(string key, AssetsManifest map)
    {
        if (nearKeys.TryGetValue(key, out var near))
            return near;

        if (nearKeys.Count == NearKeysKept)
            nearKeys.Clear();
        return nearKeys[key] = Spelling.Nearest(key, map.Assets.Keys, static each => each);
    }

    private Error? ParseMap(string yaml, string origin)
    {
        nearKeys = [];
        (reflectionManifest, var error) = AssetsManifest.StringConvert(yaml);
        return error is null ? null : new Error($"加载清单失败：{error} path: {origin}");
    }
}
