using System.Text.Json.Nodes;

namespace Foyer.Testing;

/// <summary>The least that the client starts on, and a data folder for it.</summary>
public sealed class Installation : IDisposable
{
    public const string Secret = "not to be printed";

    private readonly JsonObject settings = new()
    {
        ["patchBaseUrl"] = "https://127.0.0.1:1",
        ["staticBaseUrl"] = "https://127.0.0.1:1",
        ["launchKey"] = Secret,
        ["launchIv"] = Secret,
        ["launchXorKey"] = Secret,
    };

    public Installation() => Set("mobileData", "false");

    public TempFolder Folder { get; } = new();

    public TempFolder Data { get; } = new();

    /// <summary>The program and its first arguments, for another client than the one beside the caller.</summary>
    public string[]? Command { get; set; }

    /// <summary>Gives a setting a JSON value; null takes the setting out.</summary>
    public void Set(string key, string? json)
    {
        settings.Remove(key);
        if (json is not null)
            settings[key] = JsonNode.Parse(json);
        Folder.Write("settings.json", settings.ToJsonString());
    }

    /// <summary>Points both of the client's endpoints at a test server, whose certificate it then trusts.</summary>
    public void UseServer(TestServer server)
    {
        Set("patchBaseUrl", $"\"{server.Url}\"");
        Set("staticBaseUrl", $"\"{server.Url}\"");
        Folder.Write("server.pem", server.Certificate.ExportCertificatePem());
        Set("trustedCertificate", "\"server.pem\"");
    }

    /// <summary>Puts an exemplar in the place of the client's own first screen.</summary>
    public void ShowAtStart(string yaml) => Folder.Write("Resources/PatchWindow.exemplar", yaml);

    public ClientProcess Start(VirtualDisplay? display = null, params string[] more) =>
        new(ClientProcess.Options(Folder.Path, Data.Path, display, more), display, Command);

    /// <summary>Starts a headless client and waits until its frames run, which a faulty first screen shows.</summary>
    public ClientProcess StartAndWait()
    {
        ShowAtStart("{ name: Window, components: [无此类型] }");
        var client = Start();
        client.WaitForLine("无此类型");
        return client;
    }

    public void Dispose()
    {
        Folder.Dispose();
        Data.Dispose();
    }
}
