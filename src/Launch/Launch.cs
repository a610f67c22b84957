using System.Security.Cryptography;
using EasyAsset;
using Foyer.Engine;
using UtilityLibs;

/// <summary>Where the client begins: it opens the patch window, then loads the game's code and opens "Main".</summary>
public partial class Launch : Behaviour
{
    /// <summary>The game's code modules, in the order of loading: dependencies first.</summary>
    public static readonly IReadOnlyList<string> HotAssemblyFiles =
    [
        "Drevan.Runtime.dll",
        "Ostrel.Runtime.dll",
        "Pimbury.Runtime.dll",
        "K4Shared.Runtime.dll",
        "TamrikRenderer.dll",
        "Halvick.dll",
        "Corvane.Runtime.dll",
        "K4Game.dll",
    ];

    /// <summary>The patch window, once it has been opened.</summary>
    public ResourceUpdate? resourceUpdate;

    private const string ArchiveRoot = "bundles";
    private const string LaunchFailed = "游戏启动失败，请重新启动或重新安装。";

    // Secrets: never log them.
    private readonly string key = Application.Setting("launchKey") ?? "";
    private readonly string iv = Application.Setting("launchIv") ?? "";
    private readonly string xorkey = Application.Setting("launchXorKey") ?? "";

    /// <summary>Opens the patch window, whose verdict starts the game.</summary>
    public void PatchWindow()
    {
        resourceUpdate = Resources.Load<Exemplar>("PatchWindow")?.Instantiate().GetComponent<ResourceUpdate>();
        if (resourceUpdate is null)
            Log.Error("[Launch.PatchWindow] The resource PatchWindow is missing, or has no ResourceUpdate.", this);
        else
            resourceUpdate.chekCallBack = OnVerdict;
    }

    /// <summary>Starts the launch sequence.</summary>
    public void StartGame() => StartTask(StartLaunch());

    /// <summary>The launch sequence. A module that cannot be decrypted or loaded stops it.</summary>
    public IEnumerable<Wait> StartLaunch()
    {
        var keyBytes = StringToBytes(key, 32);
        var ivBytes = StringToBytes(iv, 16);
        var xorkeyBytes = StringToBytes(xorkey, 32);
        var hasFinished = false;
        try
        {
            yield return Wait.For(LoadMetadataForAOTAssemblies(keyBytes, ivBytes, xorkeyBytes));
            yield return Wait.For(LoadHotAssemblyFiles(keyBytes, ivBytes, xorkeyBytes));
            OpenMain();
            hasFinished = true;
        }
        finally
        {
            if (!hasFinished)
                TellPlayerOfFailure();
        }
    }

    /// <summary>Supplements the metadata of the built-in modules. The runtime's result is only logged.</summary>
    public IEnumerable<Wait> LoadMetadataForAOTAssemblies(byte[] key, byte[] iv, byte[] xorkey)
    {
        const string step = nameof(LoadMetadataForAOTAssemblies);
        const MetadataMode mode = MetadataMode.Superset;
        return ReadModules(step, AOTGenericReferences.PatchedAOTAssemblyList, xorkey, (path, cipherText) =>
        {
            var result = HotUpdate.SupplementMetadata(DecryptFile(cipherText, key, iv), mode);
            Log.Info($"{step}:{path} mode:{mode} ret:{result}");
        });
    }

    /// <summary>Loads the game's code modules.</summary>
    public IEnumerable<Wait> LoadHotAssemblyFiles(byte[] key, byte[] iv, byte[] xorkey)
    {
        const string step = nameof(LoadHotAssemblyFiles);
        return ReadModules(step, HotAssemblyFiles, xorkey, (path, cipherText) =>
        {
            HotUpdate.LoadModule(DecryptFile(cipherText, key, iv));
            Log.Info($"{step}:{path}");
        });
    }

    /// <summary>A path as the web request takes it: with "file://" in front, unless it is a URL.</summary>
    public string GetPath(string path) => ContentFiles.ToUrl(path);

    /// <inheritdoc/>
    protected override void OnStart()
    {
        // The launcher hosts the loader's tasks, which must outlast the switch to "Main".
        SceneObject.KeepAcrossScenes();
        PatchWindow();
    }

    private void OnVerdict(string? patchUrl)
    {
        if (string.IsNullOrEmpty(patchUrl))
            StartGame();
        else
            resourceUpdate!.StartDown(StartGame);
    }

    /// <summary>
    /// Reads the stored modules one at a time, skipping those that cannot be read. One that does not decrypt stops
    /// the sequence, and the log says what to check.
    /// </summary>
    private IEnumerable<Wait> ReadModules(
        string step, IEnumerable<string> names, byte[] xorkey, Action<string, byte[]> onCipherText)
    {
        var pace = Host.Current.Get<FramePace>();
        foreach (var name in names)
        {
            var path = GetPath(ContentFiles.Locate(UnixPath.Combine(ArchiveRoot, MD5Helper.FromString(name))));
            using var request = WebRequest.Get(path);
            yield return Wait.For(pace.Await(request.Send()));

            if (!request.Succeeded)
            {
                Log.Error($"{step} fail: {path} ret:{request.Error}");
                continue;
            }

            try
            {
                onCipherText(path, XorData(request.Bytes, xorkey));
            }
            catch (Exception failure) when (failure is CryptographicException or BadImageFormatException)
            {
                // A wrong vector spoils only the first block, which leaves the padding right but the module unreadable.
                Log.Error(
                    $"{step}: the module {name} ({path}) does not decrypt: {failure.GetType().Name}: "
                    + $"{failure.Message} Check that the settings launchKey, launchIv and launchXorKey are those "
                    + "that the content was made with, or replace the file if it is damaged.");
                throw;
            }
        }
    }

    private void OpenMain()
    {
        var manifest = new EngineBundleManifest();
        if (manifest.Load($"{ArchiveRoot}/bundles", ArchiveRoot) is { } error)
            Log.Error($"EngineBundleManifest.Load AssetBundlesManifest fail:[{error}]");

        // The window outlasts the switch until "Main" stands: a scene that fails while it is built, because a
        // component of the game throws as it is made, has already replaced the first scene.
        if (resourceUpdate.Exists())
            resourceUpdate.SceneObject.KeepAcrossScenes();

        var loader = new AssetBundleLoader();
        loader.UseManifest(manifest, this);
        loader.LoadSceneAsync(
            "Main",
            failure =>
            {
                if (failure is not null)
                    TellPlayerOfFailure();
                else if (resourceUpdate.Exists())
                    resourceUpdate.SceneObject.Destroy();
            },
            SceneLoadMode.Single);
    }

    /// <summary>
    /// The window's last activity would say that it is still at work. Each part of the window is tested, since this
    /// runs while a failure leaves the sequence, which a failure of its own would hide.
    /// </summary>
    private void TellPlayerOfFailure()
    {
        if (!resourceUpdate.Exists())
            return;

        if (resourceUpdate.title.Exists())
            resourceUpdate.title.Text = "启动失败";
        if (resourceUpdate.tip.Exists())
            resourceUpdate.tip.Text = LaunchFailed;
    }
}
