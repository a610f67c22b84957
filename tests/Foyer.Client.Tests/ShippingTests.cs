using System.Diagnostics;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using UtilityLibs;

namespace Foyer.Client.Tests;

/// <summary>Follows the page on shipping a game: its files as they stand, on the client as it is built.</summary>
[Collection(Lanes.OtherProcesses)]
public sealed partial class ShippingTests : IDisposable
{
    private static readonly string Page = Path.Combine(AppContext.BaseDirectory, "../../../../docs/shipping.md");

    // The client's own build, beside this project's, which also holds the tests and the sample.
    private static readonly string Client = Path.GetFullPath(
        $"../../Foyer.Client/{Path.GetFileName(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory))}",
        AppContext.BaseDirectory);

    private readonly TempFolder folder = new();
    private readonly TestServer server = new();

    /// <summary>A file that the page gives whole: its name on a line of its own, then its block.</summary>
    [GeneratedRegex(@"^`(?<name>[\w/.]+)`\n```\w+\n(?<text>.*?)^```",
        RegexOptions.Singleline | RegexOptions.Multiline)]
    private static partial Regex GivenFile { get; }

    [LinuxFact]
    public void The_tiny_game_compiles_packs_and_starts_and_its_patch_brings_the_one_changed_module()
    {
        foreach (Match file in GivenFile.Matches(File.ReadAllText(Page)))
            folder.Write(file.Groups["name"].Value, file.Groups["text"].Value);
        Directory.CreateSymbolicLink(folder["client"], Client);
        MakeSettings();
        folder.Write("data/ExtraAssets", "ChineseSimplified");

        // The page promises these errors, one for each module that this game lacks, and no others.
        var firstStart = PackAndStart("1.0.0");
        Assert.Equal(7, firstStart.Count(line => line.StartsWith("ERROR ", StringComparison.Ordinal)));
        Assert.All(
            firstStart.Where(line => line.StartsWith("ERROR ", StringComparison.Ordinal)),
            line => Assert.StartsWith("ERROR LoadHotAssemblyFiles fail", line, StringComparison.Ordinal));

        var code = File.ReadAllText(folder["K4Game/Hello.cs"]);
        folder.Write("K4Game/Hello.cs", code.Replace("\"Hello\"", "\"Hello again\"", StringComparison.Ordinal));
        var secondStart = PackAndStart("1.1.0");
        var game = MD5Helper.FromString("K4Game.dll");
        Assert.Contains($"INFO LoadHotAssemblyFiles:file://{folder["data/bundles"]}/{game}", secondStart);
        Assert.Equal(
            ["patch_assets_Manifest.yaml", game],
            from request in server.Requests
            where request.Path.Contains("/Patches/1/", StringComparison.Ordinal)
            select Path.GetFileName(request.Path));
    }

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }

    private void MakeSettings()
    {
        folder.Write("install/server.pem", server.Certificate.ExportCertificatePem());
        static string Key(int bytes) => Convert.ToBase64String(RandomNumberGenerator.GetBytes(bytes));
        folder.Write("install/settings.json", new JsonObject
        {
            ["patchBaseUrl"] = server.Url,
            ["staticBaseUrl"] = server.Url,
            ["trustedCertificate"] = "server.pem",
            ["launchKey"] = Key(24),
            ["launchIv"] = Key(12),
            ["launchXorKey"] = Key(24),
        }.ToJsonString());
    }

    /// <summary>Builds, packs and serves a version, and runs the client on it up to "Main"; returns its log.</summary>
    private string[] PackAndStart(string version)
    {
        Dotnet("build", "K4Game", "-c", "Release");
        Dotnet("run", "pack.cs", version);
        foreach (var file in Directory.GetFiles(folder["site"], "*", SearchOption.AllDirectories))
            server.On(file[folder["site"].Length..], _ => File.ReadAllBytes(file));

        using var client = new ClientProcess(
            ["--install", folder["install"], "--data", folder["data"], "--headless"], command: [$"{Client}/foyer"]);
        client.WaitForLine("manifest=ArchiveManifest");
        client.Signal("TERM");
        Assert.Equal(0, client.WaitForExit());
        Assert.DoesNotContain(client.Lines, line => line.StartsWith("EXCEPTION", StringComparison.Ordinal));
        Assert.Empty(client.ErrorLines);
        return client.Lines;
    }

    // Build servers would outlive the test.
    private void Dotnet(string command, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [command, "--disable-build-servers", .. arguments])
        {
            WorkingDirectory = folder.Path,
        };

        // What the build of this test run left in the environment would steer the game's build.
        foreach (var name in start.Environment.Keys.ToList())
        {
            if (name.StartsWith("MSBuild", StringComparison.OrdinalIgnoreCase))
                start.Environment.Remove(name);
        }

        using var dotnet = new ChildProcess(start);
        Assert.True(dotnet.WaitForExit(TimeSpan.FromMinutes(5)) == 0, dotnet.ToString());
    }
}
