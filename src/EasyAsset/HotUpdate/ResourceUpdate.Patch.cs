using BuildTool;
using Foyer.Engine;
using UtilityLibs;

namespace EasyAsset;

// The patch: collecting its files, fetching and applying them, and recording the new version.
public partial class ResourceUpdate
{
    /// <summary>Every file of the pending patch by name, in the order in which they are fetched and applied.</summary>
    public Dictionary<string, PatchVersionAssetsManifestInfo>? needDownAssets;

    /// <summary>The download folder, once a download has begun.</summary>
    public string downPath = null!;

    /// <summary>The content folder, once a download has begun.</summary>
    public string copyPath = null!;

    /// <summary>Runs when the patch has been applied.</summary>
    public Action? downFnishCallback;

    private bool fallsShortOfLatest;

    internal static string PatchRoot => UnixPath.Combine(url, "Patches");

    /// <summary>Merges the patch lists of every version after the installed one.</summary>
    public IEnumerable<Wait> DownManifest()
    {
        title.Text = "统计资源";
        needDownAssets = [];
        var plan = new PatchPlan(PatchRoot, needDownAssets, list =>
            list.Assets.Concat(languages.SelectMany(language => list.ExtraAssets.GetValueOrDefault(language, []))));

        var versions = NeedUpdateVersion();
        foreach (var version in versions)
        {
            yield return Wait.For(plan.Add(version.path, nameof(DownManifest)));
            yield return Wait.NextFrame;
        }

        // A chain may have several ends, and the way from the installed version need not lead to the latest.
        fallsShortOfLatest = !plan.IsComplete || versions.LastOrDefault()?.version != latestVersion;
    }

    /// <summary>Patches, asking first on mobile data, then runs the action; at once if there are no files.</summary>
    public void StartDown(Action? action)
    {
        downFnishCallback = action;
        if (needDownAssets is not { Count: > 0 })
            downFnishCallback?.Invoke();
        else if (Device.IsOnMobileData)
            SetMessgeBox("有新的内容需要更新，建议在wifi环境下更新", StartDownPath);
        else
            StartDownPath();
    }

    /// <summary>Starts a download pass.</summary>
    public void StartDownPath()
    {
        CheckDownDirectory();
        StartTask(DownPath());
    }

    /// <summary>Sets the download folder and the content folder, and makes them.</summary>
    public void CheckDownDirectory() => (downPath, copyPath) = DataFolder.Prepare();

    /// <summary>One download pass, with the device kept awake until it ends, however it ends.</summary>
    public IEnumerable<Wait> DownPath()
    {
        Device.KeepsScreenAwake = Application.RunsInBackground = true;
        try
        {
            yield return Wait.For(Patch(needDownAssets ?? []));
        }
        finally
        {
            Device.KeepsScreenAwake = Application.RunsInBackground = false;
        }
    }

    /// <summary>Adds to a resume set the patch's files that a folder holds with the right hash.</summary>
    public IEnumerable<Wait> CheckForResume(string path, Dictionary<string, string> already)
    {
        const string operation = $"{nameof(ResourceUpdate)}::{nameof(CheckForResume)}";
        return Arguments.Lack(operation, path) || Arguments.Lack(operation, already)
            ? []
            : ResumeCheck.Run(path, needDownAssets ?? [], already);
    }

    /// <summary>Shows how many files are done.</summary>
    public void DownFinishOne(int total, int finish)
    {
        slider?.Value = finish;
        tip.Text = $"{finish}/{total}";
    }

    /// <summary>A file's MD5, as 32 lowercase hexadecimal digits.</summary>
    public string GetFileHash(string filename) =>
        Arguments.Lack($"{nameof(ResourceUpdate)}::{nameof(GetFileHash)}", filename) ? "" : ResumeCheck.HashOf(filename);

    /// <summary>Records the latest version as installed. If that fails, the next start checks again.</summary>
    public void UpdateVersion()
    {
        if (WriteVersion(DataFolder.Version, latestVersion))
            localVersion = latestVersion;
    }

    /// <summary>Replaces a file by these bytes.</summary>
    public void SaveFile(byte[] res, string path)
    {
        const string operation = $"{nameof(ResourceUpdate)}::{nameof(SaveFile)}";
        if (!Arguments.Lack(operation, res) && !Arguments.Lack(operation, path))
            AtomicFile.WriteBytes(path, res);
    }

    /// <summary>The update, from top to bottom.</summary>
    private IEnumerable<Wait> Patch(Dictionary<string, PatchVersionAssetsManifestInfo> files)
    {
        Dictionary<string, string> installed = [], staged = [];
        yield return Wait.For(CheckForResume(copyPath, installed));
        yield return Wait.For(CheckForResume(downPath, staged));

        // A large game's files take longer to go through than a frame may last.
        var listing = Task.Run(() =>
            files.Keys.Where(name => !installed.ContainsKey(name) && !staged.ContainsKey(name)).ToList());
        yield return Wait.For(listing);
        var missing = listing.Result;
        var transfer = new PatchTransfer(PatchRoot, downPath, copyPath, staged);
        BeginStage("资源更新", missing.Count);
        foreach (var (index, name) in missing.Index())
        {
            yield return Wait.For(transfer.Fetch(name, files[name]));
            if (!staged.ContainsKey(name))
            {
                Log.Error("Max retry limit reached. Aborting.");
                OfferRetry();
                yield break;
            }

            DownFinishOne(missing.Count, index + 1);
        }

        yield return Wait.NextFrame;
        BeginStage("正在应用资源", files.Count);
        yield return Wait.For(transfer.Apply(files.Keys, finish => DownFinishOne(files.Count, finish)));
        if (!transfer.IsApplied)
        {
            OfferRetry();
            yield break;
        }

        yield return Wait.For(PatchTransfer.CleanUp(downPath));

        // With the old version in place, the next start asks again for the lists that this one missed.
        if (!fallsShortOfLatest)
        {
            // The file is written on a worker, which leaves the component's own fields to the main thread.
            var (file, version) = (DataFolder.Version, latestVersion);
            var writing = Task.Run(() => WriteVersion(file, version));
            yield return Wait.For(writing);
            if (writing.Result)
                localVersion = version;
        }

        downFnishCallback?.Invoke();
    }

    private static bool WriteVersion(string file, string version)
    {
        try
        {
            AtomicFile.WriteText(file, version);
            return true;
        }
        catch (Exception failure)
        {
            Console.WriteLine($"发生错误： {failure.Message}");
            return false;
        }
    }

    private void BeginStage(string activity, int total)
    {
        title.Text = activity;
        slider?.Max = total;
        slider?.Min = 0;
    }

    private void OfferRetry() => SetMessgeBox("下载失败，是否重试？", StartDownPath);
}
