using System.Security.Cryptography;

namespace Foyer.Testing;

/// <summary>A player with version 1, and a server with the patch to version 2, for the real client to run on.</summary>
public sealed class PendingPatch : IDisposable
{
    public const string ChainPath = "/Android/versions_correlation_manifest.yaml";
    public const string ListPath = Folder + "patch_assets_Manifest.yaml";

    public const string Chain = """
        VersionsCorrelation:
          '1': { version: '1', pathVersion: '', nextVersion: '2' }
          '2': { version: '2', pathVersion: '2', nextVersion: '' }
        """;

    /// <summary>Is in the first line that the launcher logs once the patch window is done.</summary>
    public const string Launching = "LoadMetadataForAOTAssemblies";

    /// <summary>Is in the line that comes with the retry box.</summary>
    public const string GivenUp = "ERROR Max retry limit reached. Aborting.";

    private const string Folder = "/Android/Patches/2/";

    /// <param name="files">The patch's files, in the order of its list.</param>
    /// <param name="certifiedAddress">Whom the server's certificate is made out to.</param>
    public PendingPatch(IEnumerable<(string Name, byte[] Content)> files, string certifiedAddress = "127.0.0.1")
    {
        Files = [.. files];
        Server = new TestServer(certifiedAddress);
        Server.On(ChainPath, Chain);
        Server.On(ListPath, "Assets:\n" + string.Concat(Files.Select(Record)));
        foreach (var (name, content) in Files)
            Server.On(PathOf(name), content);

        Install.UseServer(Server);
        Data.Write("ExtraAssets", "Japanese");
        Data.Write("version", "1");
    }

    public (string Name, byte[] Content)[] Files { get; }

    public TestServer Server { get; }

    public Installation Install { get; } = new();

    public TempFolder Data => Install.Data;

    public string Version => File.ReadAllText(Data["version"]);

    /// <summary>The names of the files that were asked for, in turn.</summary>
    public string[] Fetched =>
    [
        .. from request in Server.Requests
           where request.Path is not (ChainPath or ListPath)
           select request.Path[Folder.Length..],
    ];

    /// <summary>Whether the version is the new one, and every file too.</summary>
    public bool IsInstalled => Version == "2" && Files.All(file => Holds($"bundles/{file.Name}", file.Content));

    /// <summary>Where the server has a file.</summary>
    public static string PathOf(string name) => Folder + name;

    /// <summary>Bytes that do not compress.</summary>
    public static byte[] Noise(int length) => RandomNumberGenerator.GetBytes(length);

    /// <summary>Starts the client, with its splash and its pauses between tries cut short.</summary>
    public ClientProcess Start(VirtualDisplay? display = null) => Install.Start(display, "--time-scale", "100");

    /// <summary>Whether a file of the data folder is there with exactly this content.</summary>
    public bool Holds(string path, ReadOnlySpan<byte> content) =>
        File.Exists(Data[path]) && content.SequenceEqual(File.ReadAllBytes(Data[path]));

    public void Dispose()
    {
        Server.Dispose();
        Install.Dispose();
    }

    private static string Record((string Name, byte[] Content) file) =>
        $"- name: {file.Name}\n  version: 1.0.2\n  length: {file.Content.Length}\n  patchVer: 2\n"
        + $"  hash: '{Convert.ToHexStringLower(MD5.HashData(file.Content))}'\n";
}
