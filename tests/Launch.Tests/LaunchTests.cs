using System.Runtime.Loader;
using System.Security.Cryptography;
using System.Text;
using EasyAsset;
using UtilityLibs;

namespace Launching.Tests;

public sealed class LaunchTests : IDisposable
{
    private const string Shipped = "streaming-assets/bundles/";
    private const string FirstModule = "Drevan.Runtime.dll";
    private const string LastModule = "K4Game.dll";
    private const string Key = "k3y-text", Iv = "1v-text", XorKey = "x0r-text";

    private readonly TestHost game = new(options => options with
    {
        Settings = new Dictionary<string, string>
        {
            ["launchKey"] = Key,
            ["launchIv"] = Iv,
            ["launchXorKey"] = XorKey,
        },
    });

    private readonly Launch launch;
    private readonly ResourceUpdate window;

    /// <summary>The scene "Main" holds a component of the last module, derived from the first.</summary>
    public LaunchTests()
    {
        game.Install.Write("Resources/PatchWindow.exemplar", """
            name: Window
            components: [Canvas, ResourceUpdate: { Enabled: false, tip: Tip }]
            children: [{ name: Tip, components: [Label] }]
            """);
        game.Install.WriteArchive(Shipped + "bundles", writer => writer.Add(new ArchiveManifest()));
        game.Install.WriteArchive(Shipped + "main", "Main.scene", "- { name: Root, components: [GameRoot] }");
        game.Install.Write(Shipped + "reflection_manifest.yaml", "Assets: { Main: main }");
        launch = TestHost.Spawn<Launch>();
        game.Step();
        window = launch.resourceUpdate!;

        foreach (var name in AOTGenericReferences.PatchedAOTAssemblyList)
            Ship(name, name == "Foyer.Engine.dll" ? File.ReadAllBytes(typeof(Host).Assembly.Location) : [1]);
        foreach (var name in Launch.HotAssemblyFiles)
            Ship(name, Module(name, "Filler", typeof(Behaviour)));

        var first = Module(FirstModule, "Greeter", typeof(Behaviour), "shipped code");
        var greeter = new AssemblyLoadContext(null).LoadFromStream(new MemoryStream(first)).GetType("Greeter")!;
        Ship(FirstModule, first);
        Ship(LastModule, Module(LastModule, "GameRoot", greeter));
    }

    [Fact]
    public void The_known_stored_module_decodes()
    {
        var stored = Convert.FromHexString(
            "a8094025c5d326dbd38786dd140eedbfa2009eadc54db3c451ba7e8402e4bdc935e98162c1b8f90b9665c0e81140f3c0");

        var cipherText = Launch.XorData(stored, launch.StringToBytes("xor", 32));
        var module = launch.DecryptFile(cipherText, launch.StringToBytes("key", 32), launch.StringToBytes("iv", 16));

        Assert.Equal("a module of more than thirty-two bytes", Encoding.ASCII.GetString(module));
        Assert.Equal("61EE5847CC9C74F7368A11A0BFDFD755", MD5Helper.FromString(LastModule));
        Assert.Equal([0xE4, 0xB8], launch.StringToBytes("中", 2));
    }

    [Fact]
    public void The_built_in_modules_are_named_once_each_in_ordinal_order()
    {
        var names = AOTGenericReferences.PatchedAOTAssemblyList;

        Assert.Equal(19, names.Distinct().Count());
        Assert.Equal(names.Order(StringComparer.Ordinal), names);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(32)]
    [InlineData(64)]
    public void The_xor_key_repeats_whatever_its_length(int length)
    {
        var key = Enumerable.Range(1, length).Select(n => (byte)n).ToArray();

        Assert.Equal(Enumerable.Range(0, 205).Select(i => key[i % length]), Launch.XorData(new byte[205], key));
    }

    [Theory]
    [InlineData("")]
    [InlineData("https://patches")]
    public void Either_verdict_leads_to_Main_running_the_patched_code(string verdict)
    {
        var patched = Module(FirstModule, "Greeter", typeof(Behaviour), "patched code");
        var patchedPath = game.Data.Write("bundles/" + MD5Helper.FromString(FirstModule), Seal(patched));

        Play(verdict);

        Assert.Empty(game.Log.Failures);
        Assert.Equal("INFO patched code", game.Log.Lines[^1]);
        Assert.Equal(
            [patchedPath, .. Launch.HotAssemblyFiles.Skip(1).Select(ShippedPath)],
            game.Log.At(LogLevel.Info)[19..27].Select(line => line.Replace("LoadHotAssemblyFiles:file://", "")));
        Assert.Contains($"{ShippedPath("Foyer.Engine.dll")} mode:Superset ret:Ok", game.Log.Lines[3]);
        Assert.Equal((true, false), (launch.Exists(), window.Exists()));
    }

    [Fact]
    public void Missing_modules_are_logged_and_skipped()
    {
        File.Delete(ShippedPath("UtilityLibs.dll"));
        File.Delete(ShippedPath("Halvick.dll"));

        Play();

        Assert.Equal(
            [
                $"LoadMetadataForAOTAssemblies fail: file://{ShippedPath("UtilityLibs.dll")}",
                $"LoadHotAssemblyFiles fail: file://{ShippedPath("Halvick.dll")}",
            ],
            game.Log.Failures.Select(line => line.Split(" ret:")[0]));
        Assert.Contains("INFO shipped code", game.Log.Lines);
    }

    /// <summary>
    /// A wrong vector spoils only the first block: the padding is right, and the module is not. A wrong key spoils
    /// every block, and the padding with them, unless the last block happens to end in a valid one (once in some 256
    /// bodies); so the keys are shown wrong on a fixed body, since an emitted module is new bytes at every run.
    /// </summary>
    [Theory]
    [InlineData(nameof(Key), nameof(CryptographicException))]
    [InlineData(nameof(Iv), nameof(BadImageFormatException))]
    [InlineData(nameof(XorKey), nameof(CryptographicException))]
    [InlineData("damage", nameof(CryptographicException))]
    [InlineData("no module", nameof(BadImageFormatException))]
    public void A_module_that_does_not_decrypt_stops_the_sequence_says_what_to_check_and_the_player_is_told(
        string fault, string exception)
    {
        var module = Module("Halvick.dll", "Filler", typeof(Behaviour));
        var body = "a fixed body of more than two blocks"u8.ToArray();
        var stored = fault switch
        {
            nameof(Key) => Seal(body, key: "another key"),
            nameof(Iv) => Seal(module, iv: "another vector"),
            nameof(XorKey) => Seal(body, xorKey: "another xor key"),
            "damage" => Seal(module)[..^1],
            _ => Seal("no module"u8.ToArray()),
        };
        File.WriteAllBytes(ShippedPath("Halvick.dll"), stored);

        Play();
        game.Step(3);

        var (why, failure) = (game.Log.Failures[0], game.Log.Failures[1]);
        Assert.Equal(2, game.Log.Failures.Length);
        Assert.StartsWith($"LoadHotAssemblyFiles: the module Halvick.dll (file://{ShippedPath("Halvick.dll")})", why);
        Assert.Contains($"does not decrypt: {exception}: ", why);
        Assert.Contains("launchKey, launchIv and launchXorKey", why);
        Assert.Contains(exception, failure);
        Assert.Equal(LogLevel.Exception, game.Log.Entries[^1].Level);
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains(Key) || line.Contains(Iv) || line.Contains(XorKey));
        Assert.Equal(("游戏启动失败，请重新启动或重新安装。", false), (window.tip.Text, Scene.Active.Name == "Main"));
    }

    /// <summary>"Main" fails once it has replaced the first scene, or before; the window and its message stay.</summary>
    [Theory]
    [InlineData("initialiser")]
    [InlineData("unknown type")]
    public void A_Main_that_cannot_be_made_leaves_the_window_with_its_message(string fault)
    {
        if (fault == "initialiser")
            Ship(LastModule, EmittedModule.WithFailingInitialiser("K4Game", "GameRoot", typeof(Behaviour), "no game"));
        else
            game.Install.WriteArchive(Shipped + "main", "Main.scene", "- { name: Root, components: [NoGame] }");

        Play();
        game.Step(3);

        Assert.Equal("游戏启动失败，请重新启动或重新安装。", window.tip.Text);
        Assert.True(window.Exists() && window.SceneObject.IsActiveInHierarchy);
        Assert.EndsWith("Load scene failed! path=Main", game.Log.Failures[^1]);
        if (fault == "initialiser")
            Assert.Contains(game.Log.At(LogLevel.Exception), line => line.Contains("InvalidOperationException: no game"));
    }

    [Fact]
    public void Without_a_manifest_Main_is_still_tried_and_the_player_is_told()
    {
        File.Delete(game.Install[Shipped + "bundles"]);

        Play();

        Assert.StartsWith("EngineBundleManifest.Load AssetBundlesManifest fail:[", game.Log.Failures[^2]);
        Assert.EndsWith("not find Bundle, path: Main", game.Log.Failures[^1]);
        Assert.NotEmpty(window.tip.Text);
    }

    /// <summary>
    /// A read is waited for within the frame that starts it for three quarters of the frames' pace. When frames come every 2 ms,
    /// one that takes 25 ms is left to a later frame (a busy machine may stall one frame past it, so of three the test
    /// wants one); when they come every 20 s, one that takes 300 ms is taken within the frame. The frames' pace is the
    /// test's clock, so the budget of 10 s is real time that no busy machine spends before the read arrives, while a
    /// wait of a fixed 50 ms still leaves that read to a later frame.
    /// </summary>
    [LinuxFact]
    public void A_read_is_waited_for_within_a_frame_for_three_quarters_of_the_frames_pace()
    {
        var pipes = Launch.HotAssemblyFiles.Select(Pipe).ToArray();
        window.chekCallBack!("");

        var isTaken = new List<bool>();
        for (var pair = 0; pair < 4; pair++)
        {
            var isPaced = pair < 3;
            game.RunUntil(() => Loaded() == 2 * pair);
            isTaken.Add(TakesTheNextWithinTheFrame(
                TimeSpan.FromMilliseconds(isPaced ? 2 : 20_000),
                TimeSpan.FromMilliseconds(isPaced ? 25 : 300),
                pipes[2 * pair],
                pipes[(2 * pair) + 1]));
        }

        game.RunUntil(() => !window.Exists());

        Assert.Contains(false, isTaken[..3]);
        Assert.True(isTaken[3]);
        Assert.Equal("INFO shipped code", game.Log.Lines[^1]);

        // Frames at a pace; one module arrives, and the next a while after it was asked for. Has that one been
        // loaded, too, once the frame in which the first arrived is over?
        bool TakesTheNextWithinTheFrame(TimeSpan pace, TimeSpan delay, Pipe arriving, Pipe next)
        {
            for (var frame = 0; frame < 8; frame++)
                Frame();

            var loaded = Loaded();
            var later = next.Arrive(delay);
            var first = arriving.Arrive(TimeSpan.Zero);
            while (Loaded() == loaded)
                Frame();

            var isNextLoaded = Loaded() > loaded + 1;
            Task.WaitAll(first, later);
            return isNextLoaded;

            void Frame()
            {
                game.Clock.Advance(pace);
                game.Engine.RunFrame();
            }
        }

        int Loaded() => game.Log.At(LogLevel.Info).Count(line => line.StartsWith(
            "LoadHotAssemblyFiles:", StringComparison.Ordinal));
    }

    public void Dispose() => game.Dispose();

    private static byte[] Module(string file, string component, Type parent, string? greeting = null) =>
        EmittedModule.WithComponent(Path.GetFileNameWithoutExtension(file), component, parent, greeting);

    private byte[] Seal(byte[] module, string key = Key, string iv = Iv, string xorKey = XorKey)
    {
        using var aes = Aes.Create();
        aes.Key = launch.StringToBytes(key, 32);
        return Launch.XorData(aes.EncryptCbc(module, launch.StringToBytes(iv, 16)), launch.StringToBytes(xorKey, 32));
    }

    private string ShippedPath(string name) => game.Install[Shipped + MD5Helper.FromString(name)];

    private void Ship(string name, byte[] module) => File.WriteAllBytes(ShippedPath(name), Seal(module));

    /// <summary>Puts a pipe in the place of a stored module, so that it is read only once the test says so.</summary>
    private Pipe Pipe(string name)
    {
        var path = ShippedPath(name);
        var stored = File.ReadAllBytes(path);
        Pipes.Make(path);
        return new Pipe(path, stored);
    }

    private void Play(string verdict = "")
    {
        window.chekCallBack!(verdict);
        game.RunUntil(() => !window.Exists() || window.tip.Text != "");
    }
}

/// <summary>A stored module that arrives when it is told to.</summary>
internal sealed record Pipe(string Path, byte[] Content)
{
    /// <summary>Arrives a while after a reader has opened it, as from a slow disk.</summary>
    public Task Arrive(TimeSpan delay) => Task.Factory.StartNew(
        () =>
        {
            // Opening a pipe to write blocks until a reader opens it.
            using var writer = new FileStream(Path, FileMode.Open, FileAccess.Write);
            Thread.Sleep(delay);
            writer.Write(Content);
        },
        TaskCreationOptions.LongRunning);
}
