using System.Text.Json;

namespace Foyer.Sample;

/// <summary>The sample, packed and served, with an installation that a client can be started on.</summary>
public sealed class Deployment : IAsyncDisposable
{
    private const string CertificateFile = "server.pem";

    private readonly EchoServer echo = new();

    private Deployment(SampleFolder folder, SampleServer server, LaunchKeys keys)
    {
        Folder = folder;
        Server = server;
        Settings = new Dictionary<string, string>
        {
            ["patchBaseUrl"] = server.Url + Endpoints.Patch,
            ["staticBaseUrl"] = server.Url + Endpoints.Static,
            ["accountBaseUrl"] = server.Url,
            ["trustedCertificate"] = CertificateFile,
            ["launchKey"] = keys.Key,
            ["launchIv"] = keys.Iv,
            ["launchXorKey"] = keys.XorKey,
        };
    }

    public SampleFolder Folder { get; }

    public SampleServer Server { get; }

    /// <summary>What the installation's settings.json says.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; }

    /// <summary>Packs into a folder and serves it on a free port. The player's data there is kept.</summary>
    public static async Task<Deployment> StartAsync(string root)
    {
        var folder = new SampleFolder(Folders.Create(root));
        var keys = KeyFile.LoadOrCreate(folder.KeysFile, LaunchKeys.Create);
        var accountKeys = KeyFile.LoadOrCreate(folder.AccountKeysFile, AccountKeys.Create);
        PlayerData.KeepInStep(folder, Packer.Pack(folder, keys, accountKeys));

        var deployment = new Deployment(folder, await SampleServer.StartAsync(folder.Site, accountKeys), keys);
        deployment.PointInstallationAtServer();
        File.WriteAllText(Path.Combine(folder.Site, Endpoints.Static, "echo-address.txt"), deployment.echo.Address);
        return deployment;
    }

    public ValueTask DisposeAsync()
    {
        echo.Dispose();
        return Server.DisposeAsync();
    }

    // The port and the certificate are new at every start.
    private void PointInstallationAtServer()
    {
        File.WriteAllText(Path.Combine(Folder.Install, CertificateFile), Server.CertificatePem);
        File.WriteAllText(Path.Combine(Folder.Install, "settings.json"), JsonSerializer.Serialize(Settings));
    }
}
