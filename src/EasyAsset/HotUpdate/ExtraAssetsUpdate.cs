using BuildTool;
using Foyer.Engine;
using PatchFiles = System.Collections.Generic.Dictionary<string, BuildTool.PatchVersionAssetsManifestInfo>;

namespace EasyAsset;

/// <summary>
/// Fetches one more voice language, and records it so that later patches include it. Start it after the patch window
/// has finished, and only one at a time: they all share one download folder.
/// </summary>
public class ExtraAssetsUpdate(Behaviour host, string downloadAssets, Action? onFinish, Action<int, int>? progress)
{
    /// <summary>Runs the download, which stops when it goes.</summary>
    public Behaviour host = host;

    /// <summary>The language's key, such as "Japanese".</summary>
    public string downloadAssets = downloadAssets;

    /// <summary>Runs at the end, <b>also after a failure</b>; the language file tells which it was.</summary>
    public Action? onFinish = onFinish;

    /// <summary>Told, <b>before</b> each of the language's files, how many have been fetched and of how many.</summary>
    public Action<int, int>? progress = progress;

    private bool lacksLists;
    private bool lacksFiles;

    private bool IsComplete => !lacksLists && !lacksFiles;

    /// <summary>Starts the download on the host.</summary>
    public void StartDownload()
    {
        if (!Arguments.Lack(Operation(nameof(StartDownload)), host))
            host.StartTask(DownloadExtraAssets());
    }

    /// <summary>The download, from top to bottom.</summary>
    public IEnumerable<Wait> DownloadExtraAssets()
    {
        if (Arguments.Lack(Operation(nameof(DownloadExtraAssets)), downloadAssets))
            yield break;

        var (root, files) = (ResourceUpdate.PatchRoot, new PatchFiles());
        yield return Wait.For(StatisticsDownloadAssets(root, files));

        // Without the later lists, an earlier record would put an old file over a language that is up to date.
        if (lacksLists && LanguageFile.Read(DataFolder.Languages)?.Contains(downloadAssets) != false)
            files.Clear();

        var (downPath, copyPath) = GetDownloadPath();
        var installed = new Dictionary<string, string>();
        yield return Wait.For(CheckForResume(copyPath, installed, files));
        yield return Wait.For(DownloadAssets(root, downPath, copyPath, installed, files));

        // What was verified stays for the next try.
        if (IsComplete)
            yield return Wait.For(PatchTransfer.CleanUp(downPath));

        // The file is written on a worker, from what the object and the engine held when the pass ended.
        var (file, isComplete, language) = (DataFolder.Languages, IsComplete, downloadAssets);
        yield return Wait.For(Task.Run(() => RecordLanguage(file, isComplete, language)));
        onFinish?.Invoke();
    }

    /// <summary>Fills a map with the language's files, from every patch since the base build.</summary>
    public IEnumerable<Wait> StatisticsDownloadAssets(string root, PatchFiles needDownAssets)
    {
        var operation = Operation(nameof(StatisticsDownloadAssets));
        if (Arguments.Lack(operation, root) || Arguments.Lack(operation, needDownAssets))
            yield break;

        var versions = GetNeedDownloadVersion();
        var reachesLatest = versions is [.., var last] && last.version == ResourceUpdate.Manifest?.Latest();
        yield return Wait.NextFrame;

        var plan = new PatchPlan(root, needDownAssets, list => list.ExtraAssets.GetValueOrDefault(downloadAssets, []));
        foreach (var version in versions)
            yield return Wait.For(plan.Add(version.pathVersion ?? "", "统计资源"));
        lacksLists = !reachesLatest || !plan.IsComplete;
    }

    /// <summary>The patches since the first base build, and the latest version; none if no way leads there.</summary>
    public List<VersionsCorrelationManifestInfo> GetNeedDownloadVersion()
    {
        if (ResourceUpdate.Manifest is not { } chain)
            return [];

        const string operation = "[ExtraAssetsUpdate::GetNeedDownloadVersion] ";
        var baseKey = chain.VersionsCorrelation.FirstOrDefault(entry => IsBaseBuild(entry.Value)).Key ?? "";
        if (!chain.VersionsCorrelation.ContainsKey(baseKey))
        {
            Log.Error(operation + "No version of the chain is a base build, with an empty pathVersion.");
            return [];
        }

        var (way, fault) = chain.Walk(baseKey);
        if (fault is not null)
        {
            Log.Error($"{operation}The chain loops or breaks off! {fault}");
            return [];
        }

        return way.FindAll(entry => !IsBaseBuild(entry) || entry.nextVersion == "");

        static bool IsBaseBuild(VersionsCorrelationManifestInfo? entry) => entry is { pathVersion: null or "" };
    }

    /// <summary>The download folder and the content folder, made if need be.</summary>
    public (string DownPath, string CopyPath) GetDownloadPath() => DataFolder.Prepare();

    /// <summary>Adds to a resume set the map's files that a folder holds with the right hash.</summary>
    public IEnumerable<Wait> CheckForResume(
        string path, Dictionary<string, string> already, PatchFiles needDownAssets)
    {
        var operation = Operation(nameof(CheckForResume));
        return Arguments.Lack(operation, path) || Arguments.Lack(operation, already)
            || Arguments.Lack(operation, needDownAssets)
            ? []
            : ResumeCheck.Run(path, needDownAssets, already);
    }

    /// <summary>A file's MD5, as 32 lowercase hexadecimal digits; "" for no file.</summary>
    public string GetFileHash(string filename) =>
        Arguments.Lack(Operation(nameof(GetFileHash)), filename) ? "" : ResumeCheck.HashOf(filename);

    /// <summary>Fetches what is missing, giving a file up after three tries, and applies what is verified.</summary>
    public IEnumerable<Wait> DownloadAssets(
        string root, string downPath, string copyPath, Dictionary<string, string> already, PatchFiles needDownAssets)
    {
        var operation = Operation(nameof(DownloadAssets));
        if (Arguments.Lack(operation, root) || Arguments.Lack(operation, downPath) || Arguments.Lack(operation, copyPath)
            || Arguments.Lack(operation, already) || Arguments.Lack(operation, needDownAssets))
        {
            yield break;
        }

        // A resume set does not say which folder holds the good copy, so the download folder is checked here.
        var staged = new Dictionary<string, string>();
        yield return Wait.For(CheckForResume(downPath, staged, needDownAssets));

        var transfer = new PatchTransfer(root, downPath, copyPath, staged);
        var (fetched, total) = (0, needDownAssets.Keys.Count(IsMissing));
        foreach (var (name, file) in needDownAssets)
        {
            progress?.Invoke(fetched, total);
            if (!IsMissing(name))
                continue;

            yield return Wait.For(transfer.Fetch(name, file));
            if (!IsMissing(name))
                fetched++;
        }

        yield return Wait.For(transfer.Apply(needDownAssets.Keys));
        lacksFiles = fetched < total || !transfer.IsApplied;

        bool IsMissing(string name) => !already.ContainsKey(name) && !staged.ContainsKey(name);
    }

    /// <summary>Records the language, unless a list or a file was missed, and runs <see cref="onFinish"/>.</summary>
    public void DownloadFinish()
    {
        RecordLanguage(DataFolder.Languages, IsComplete, downloadAssets);
        onFinish?.Invoke();
    }

    private static string Operation(string name) => $"{nameof(ExtraAssetsUpdate)}::{name}";

    private static void RecordLanguage(string file, bool isComplete, string language)
    {
        var isRecorded = isComplete && LanguageFile.Read(file) is { } languages
            && LanguageFile.TryWrite(file, [.. languages, language]);
        if (!isRecorded)
            Log.Error($"[ExtraAssetsUpdate::DownloadFinish] The language was not added! language={language}");
    }
}
