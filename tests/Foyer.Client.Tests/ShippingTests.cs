using System.Diagnostics;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using SkiaSharp;
using UtilityLibs;

namespace Foyer.Client.Tests;

/// <summary>Follows the page on shipping a game: its files as they stand, on the client as it is built.</summary>
[Collection(Lanes.OtherProcesses)]
public sealed partial class ShippingTests : IDisposable
{
    private static readonly string Page = Path.Combine(AppContext.BaseDirectory, "../../../../docs/shipping.md");

    // The first game is what the page gives before it grows it; the files that grow it replace some of those.
    private const string Growing = "## More of the game";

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
        WriteThePage();

        // The page promises these errors, one for each module that this game lacks, and no others.
        var firstStart = PackAndStart("1.0.0");
        Assert.Equal(7, OnlyMissingModulesFailIn(firstStart));
        Assert.Equal(
            ["K4Game.dll"],
            Directory.GetFiles(folder["K4Game/bin/Release/net10.0"], "*.dll").Select(Path.GetFileName));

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

    [LinuxFact]
    public void A_document_of_one_archive_finds_an_asset_of_another_and_the_game_reads_a_setting_of_its_own()
    {
        WriteThePage(("greeting", "Good day"));
        folder.Write("content/sfx/ding.wav", Tone.Wav(880, seconds: 0.2));
        var scene = File.ReadAllText(folder["content/main/Main.scene"]);
        const string WithClip = "- AudioSource: { Clip: ding }\n        - Hello";
        folder.Write("content/main/Main.scene", scene.Replace("- Hello", WithClip, StringComparison.Ordinal));
        folder.Write("K4Game/Hello.cs", """
            using Foyer.Engine;

            public class Hello : Behaviour
            {
                protected override void OnStart() =>
                    Log.Info($"[Hello] {Application.Setting("greeting")}, {GetComponent<AudioSource>().Clip?.Name}");
            }
            """);

        var start = PackAndStart("1.0.0", until: "INFO [Hello] ");
        Assert.Contains("INFO [Hello] Good day, ding", start);
        OnlyMissingModulesFailIn(start);
    }

    [LinuxFact]
    public void The_grown_game_shows_its_picture_hears_its_echo_and_rings_and_bounces_on_a_click()
    {
        WriteThePage();
        WriteFiles(Section(Growing, "## The formats"));
        folder.Write("content/art/sign.png", Png(64, 48));
        folder.Write("content/sfx/ding.wav", Tone.Wav(880, seconds: 0.2));

        // Not the page's port, which another run on this machine may hold.
        var address = $"127.0.0.1:{FreePort()}";
        var scene = File.ReadAllText(folder["content/main/Main.scene"]);
        folder.Write("content/main/Main.scene", scene.Replace("127.0.0.1:9071", address, StringComparison.Ordinal));
        Dotnet("build", "echo.cs", "-o", "echo");
        using var echo = new ChildProcess(new("dotnet", ["echo/echo.dll", address]) { WorkingDirectory = folder.Path });
        echo.WaitForLine($"Echoing on {address}");

        Pack("1.0.0");
        using var display = new VirtualDisplay();
        using var client = new ClientProcess(Options, display, command: [$"{Client}/foyer"]);
        client.WaitForLine("INFO [Sign] sign is 64 by 48");
        client.WaitForLine($"INFO [Echo] connected to {address}");
        client.WaitForLine("INFO [Echo] back: Hello, echo");

        // The button's centre, 240 design units below the middle of a window that the design just fits.
        var window = display.WaitForWindow().Bounds;
        var scale = Math.Min(window.Width / 1334f, window.Height / 750f);
        display.WaitForWindow().Click(window.Width / 2, (int)(window.Height / 2 + 240 * scale));
        client.WaitForLine("INFO [Chime] ding");
        Stop(client);
        OnlyMissingModulesFailIn(client.Lines);
    }

    [LinuxFact]
    public void The_packer_refuses_a_document_that_the_client_would_refuse_with_its_words_and_writes_nothing()
    {
        WriteThePage();
        folder.Write("content/sfx/ding.wav", Tone.Wav(880, seconds: 0.2));
        var scene = File.ReadAllText(folder["content/main/Main.scene"]);
        Dotnet("build", "K4Game", "-c", "Release");

        const string Document = "content/main/Main.scene line ";
        (string From, string To, string? Reason)[] cases =
        [
            ("FontSize", "FontSze", $"{Document}7: Label has no stored field FontSze; did you mean FontSize?"),
            ("- Hello", "- Helo", $"{Document}8: the type Helo is unknown; did you mean Hello?"),
            ("- Hello", "- AudioSource: { Clip: dign }", $"{Document}8: the AudioClip dign is missing; did you mean ding?"),
            ("- Hello", "- AudioSource: { Clip: ding }\n        - Hello", null),
        ];
        foreach (var (from, to, reason) in cases)
        {
            folder.Write("content/main/Main.scene", scene.Replace(from, to, StringComparison.Ordinal));
            if (reason is null)
                Dotnet("run", "pack.cs", "1.0.0");
            else
                Refuses("1.0.0", reason);
        }
    }

    [LinuxFact]
    public void The_packer_refuses_a_game_not_built_or_built_under_another_name_and_a_version_twice_and_writes_nothing()
    {
        WriteThePage();
        Refuses("1.0.0", "K4Game/bin/Release/net10.0 holds no module of the game: build it first");

        var project = File.ReadAllText(folder["K4Game/K4Game.csproj"]);
        const string Renamed = "<PropertyGroup><AssemblyName>MyGame</AssemblyName></PropertyGroup></Project>";
        folder.Write("K4Game/K4Game.csproj", project.Replace("</Project>", Renamed, StringComparison.Ordinal));
        Dotnet("build", "K4Game", "-c", "Release");
        Refuses("1.0.0", "MyGame.dll is not one of the modules that the client loads: Drevan.Runtime.dll, ");

        folder.Write("K4Game/K4Game.csproj", project);
        Directory.Delete(folder["K4Game/bin"], recursive: true);
        Dotnet("build", "K4Game", "-c", "Release");
        Dotnet("run", "pack.cs", "1.0.0");
        Refuses("1.0.0", "The chain already has 1.0.0");
    }

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }

    /// <summary>Sees that every error of a log is a module that the game lacks, and counts them.</summary>
    private static int OnlyMissingModulesFailIn(string[] log)
    {
        var errors = log.Where(static line => line.StartsWith("ERROR ", StringComparison.Ordinal)).ToList();
        Assert.All(
            errors,
            static line => Assert.StartsWith("ERROR LoadHotAssemblyFiles fail", line, StringComparison.Ordinal));
        return errors.Count;
    }

    /// <summary>The page from one heading up to another.</summary>
    private static string Section(string from, string to)
    {
        var page = File.ReadAllText(Page);
        var start = page.IndexOf(from, StringComparison.Ordinal);
        return page[start..page.IndexOf(to, start, StringComparison.Ordinal)];
    }

    private static int FreePort()
    {
        using var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        return ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
    }

    private static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(new SKColor(0xf0, 0xb4, 0x5a));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>Writes the files that a part of the page gives whole.</summary>
    private void WriteFiles(string text)
    {
        foreach (Match file in GivenFile.Matches(text))
            folder.Write(file.Groups["name"].Value, file.Groups["text"].Value);
    }

    /// <summary>Writes the first game's files, the settings that it makes and a chosen voice, beside the client.</summary>
    private void WriteThePage(params (string Key, string Value)[] gameSettings)
    {
        WriteFiles(Section("## A first game", Growing));
        Directory.CreateSymbolicLink(folder["client"], Client);

        folder.Write("install/server.pem", server.Certificate.ExportCertificatePem());
        static string Key(int bytes) => Convert.ToBase64String(RandomNumberGenerator.GetBytes(bytes));
        var settings = new JsonObject
        {
            ["patchBaseUrl"] = server.Url,
            ["staticBaseUrl"] = server.Url,
            ["trustedCertificate"] = "server.pem",
            ["launchKey"] = Key(24),
            ["launchIv"] = Key(12),
            ["launchXorKey"] = Key(24),
        };
        foreach (var (key, value) in gameSettings)
            settings[key] = value;
        folder.Write("install/settings.json", settings.ToJsonString());
        folder.Write("data/ExtraAssets", "ChineseSimplified");
    }

    /// <summary>Packs, and sees the packer fail with one line that begins as given, having written nothing.</summary>
    private void Refuses(string version, string reason)
    {
        var before = Written();
        using var pack = Start("run", "pack.cs", version);
        Assert.True(pack.WaitForExit(TimeSpan.FromMinutes(5)) == 1, pack.ToString());
        Assert.StartsWith(reason, Assert.Single(pack.ErrorLines), StringComparison.Ordinal);
        Assert.Equal(before, Written());
    }

    /// <summary>What packing writes: each file with its size and time.</summary>
    private string[] Written() =>
    [
        .. from place in (string[])["builds", "install", "site"]
           where Directory.Exists(folder[place])
           from file in Directory.GetFiles(folder[place], "*", SearchOption.AllDirectories).Order()
           select $"{file} {new FileInfo(file).Length} {File.GetLastWriteTimeUtc(file):O}",
    ];

    /// <summary>Builds, packs and serves a version, and runs the client on it up to "Main"; returns its log.</summary>
    private string[] PackAndStart(string version, string until = "manifest=ArchiveManifest")
    {
        Pack(version);
        using var client = new ClientProcess([.. Options, "--headless"], command: [$"{Client}/foyer"]);
        client.WaitForLine(until);
        Stop(client);
        return client.Lines;
    }

    private string[] Options => ["--install", folder["install"], "--data", folder["data"]];

    /// <summary>Builds, packs and serves a version.</summary>
    private void Pack(string version)
    {
        Dotnet("build", "K4Game", "-c", "Release");
        Dotnet("run", "pack.cs", version);
        foreach (var file in Directory.GetFiles(folder["site"], "*", SearchOption.AllDirectories))
            server.On(file[folder["site"].Length..], _ => File.ReadAllBytes(file));
    }

    /// <summary>Quits the client as Ctrl+C does, and sees that it ends well.</summary>
    private static void Stop(ClientProcess client)
    {
        client.Signal("TERM");
        Assert.Equal(0, client.WaitForExit());
        Assert.DoesNotContain(client.Lines, line => line.StartsWith("EXCEPTION", StringComparison.Ordinal));
        Assert.Empty(client.ErrorLines);
    }

    private void Dotnet(string command, params string[] arguments)
    {
        using var dotnet = Start(command, arguments);
        Assert.True(dotnet.WaitForExit(TimeSpan.FromMinutes(5)) == 0, dotnet.ToString());
    }

    // Build servers would outlive the test.
    private ChildProcess Start(string command, params string[] arguments)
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

        return new ChildProcess(start);
    }
}
