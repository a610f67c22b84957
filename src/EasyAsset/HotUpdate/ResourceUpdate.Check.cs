using BuildTool;
using Foyer.Engine;
using UtilityLibs;

namespace EasyAsset;

// The version check: which version is installed, which is the latest, and what lies between them.
public partial class ResourceUpdate
{
    private const string TooOld = "请下载最新安装包";

    private static string url = "";
    private static VersionsCorrelationManifest? manifest;

    /// <summary>The URL of the folder that holds the version chain.</summary>
    public string versionPath = "";

    /// <summary>The latest version, once the chain is in.</summary>
    public string latestVersion = "";

    /// <summary>The installed version, once it has been read.</summary>
    public string localVersion = "";

    /// <summary>Whether the check found no usable chain.</summary>
    public bool hasError;

    /// <summary>Takes the verdict, at most once: "" when up to date, <see cref="URL"/> to ask for a patch.</summary>
    public Action<string>? chekCallBack;

    /// <summary>The URL that the patches lie under; it outlasts the window.</summary>
    public static string URL => url;

    /// <summary>The version chain of the last check; it outlasts the window.</summary>
    public static VersionsCorrelationManifest? Manifest => manifest;

    /// <summary>The servers' folder for this client.</summary>
    public string GetPlatform() => "Android";

    /// <summary>Takes the two endpoints from the settings.</summary>
    public void SetUrl()
    {
        url = UnixPath.Combine(Application.Setting("patchBaseUrl") ?? "", GetPlatform());
        versionPath = UnixPath.Combine(Application.Setting("staticBaseUrl") ?? "", GetPlatform());
    }

    /// <summary>Compares the versions. Ends in a verdict, in the box for an installation too old, or failed.</summary>
    public IEnumerable<Wait> CheckVersion()
    {
        title.Text = "正在比对版本";
        yield return Wait.For(LoadLatestVersion());
        if (hasError)
        {
            FailCheck();
            yield break;
        }

        yield return Wait.For(LoadLocalVersion());
        if (latestVersion == localVersion)
        {
            chekCallBack?.Invoke("");
        }
        else if (!manifest!.VersionsCorrelation.ContainsKey(localVersion))
        {
            DeleteVersion();
            Log.Error(TooOld);
            SetMessgeBox(TooOld, Application.Quit);
        }
        else if (manifest.FaultFrom(localVersion) is { } fault)
        {
            Log.Error(
                $"[ResourceUpdate::CheckVersion] The chain loops or breaks off! localVersion={localVersion}: {fault}");
            FailCheck();
        }
        else
        {
            yield return Wait.For(DownManifest());
            chekCallBack?.Invoke(url);
        }
    }

    /// <summary>Fetches the version chain and finds the latest version, or sets <see cref="hasError"/>.</summary>
    public IEnumerable<Wait> LoadLatestVersion()
    {
        title.Text = "获取最新版本信息";
        var chainUrl = UnixPath.Combine(versionPath, "versions_correlation_manifest.yaml");
        var fetching = RemoteManifest.Fetch(chainUrl, VersionsCorrelationManifest.StringConvert, VersionChain.Refusal);
        yield return Wait.For(fetching);

        var (download, chain) = fetching.Result;
        if (download.Succeeded)
            manifest = chain;
        else
            Log.Error($"LoadLatestVersion http request Error, state: {download.State}  url:{chainUrl}");
        if (download.Error is { } failure)
            Log.Error(failure.Message);

        if (chain?.Latest() is not { } latest)
        {
            hasError = true;
            yield break;
        }

        latestVersion = latest;
        Log.Warning($"latestVersion:{Log.Excerpt(latestVersion)}");
    }

    /// <summary>Reads the installed version as it stands, untrimmed: the patched one, or else the shipped.</summary>
    public IEnumerable<Wait> LoadLocalVersion()
    {
        title.Text = "获取本地版本信息";
        var path = ContentFiles.ToUrl(ContentFiles.Locate("version"));
        using var request = WebRequest.Get(path);
        yield return Wait.For(request.Send());

        if (!request.Succeeded)
        {
            Log.Error($"LoadLocalVersion fail: {path} ret:{request.Error}");
            yield break;
        }

        localVersion = request.Text;
        Log.Warning($"result:{Log.Excerpt(localVersion)}");
    }

    /// <summary>The versions after the installed one, the latest always; none if no way leads there.</summary>
    public List<NeedUpdateVersionInfo> NeedUpdateVersion() =>
    [
        .. from entry in manifest?.WalkFrom(localVersion) ?? []
           where entry.version != localVersion || entry.nextVersion == ""
           select new NeedUpdateVersionInfo { version = entry.version ?? "", path = entry.pathVersion ?? "" },
    ];

    /// <summary>Forgets the patched version, so that a newer installation's own counts.</summary>
    public void DeleteVersion()
    {
        try
        {
            if (File.Exists(DataFolder.Version))
                File.Delete(DataFolder.Version);
        }
        catch (Exception)
        {
            Log.Info("Delete version error");
        }
    }

    private void FailCheck()
    {
        hasError = true;
        Log.Error("get version is error");
        tip.Text = "无法获取版本信息，请检查网络后重新启动游戏。";
    }

    /// <summary>A version whose patch list is needed.</summary>
    public class NeedUpdateVersionInfo
    {
        /// <summary>The version.</summary>
        public string version = "";

        /// <summary>Its folder under "Patches"; empty for a base build.</summary>
        public string path = "";
    }
}
