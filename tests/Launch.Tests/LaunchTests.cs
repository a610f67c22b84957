/*
 * Plays the whole launch against a game made on disk: Launch loads the metadata of the built-in
 * modules, then the hot modules, and opens the scene "Main", while the ResourceUpdate window stays
 * until that succeeds or shows a message. The constructor writes the window, the archives and a
 * sealed copy of each module; a test then swaps or deletes some of these and calls Play, which
 * hands the window its verdict and runs frames until there is an outcome. Results are read from
 * the log, the window and the active scene.
 */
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
    private const string Started = "failed as it started: its initialiser threw";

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

        // Launch has to exist by now, because Ship seals with its StringToBytes. Of the built-in
        // modules only the engine's has real content; the others hold a single byte, which must
        // not count as a failure.
        foreach (var name in AOTGenericReferences.PatchedAOTAssemblyList)
            Ship(name, name == "Foyer.Engine.dll" ? File.ReadAllBytes(typeof(Host).Assembly.Location) : [1]);
        foreach (var name in Launch.HotAssemblyFiles)
            Ship(name, Module(name, "Filler", typeof(Behaviour)));

        var first = Module(FirstModule, "Greeter", typeof(Behaviour), "shipped code");
        // GameRoot can be emitted only with its parent type at hand, so the first module is loaded
        // here too, in a context of its own that keeps it apart from the one the launch loads.
        var greeter = new AssemblyLoadContext(null).LoadFromStream(new MemoryStream(first)).GetType("Greeter")!;
        Ship(FirstModule, first);
        Ship(LastModule, Module(LastModule, "GameRoot", greeter));
    }

    /// <summary>
    /// Seal uses Launch's own StringToBytes and XorData, so a change to either could cancel out in
    /// the other tests. These fixed bytes pin the stored format: the XOR comes off first, then the
    /// AES layer. The last line shows that a text is cut by bytes, even within a character.
    /// </summary>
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

        // XOR with zeros gives the key itself. 205 is a multiple of none of the lengths, so the
        // key also breaks off partway: 205 = 68 * 3 + 1 and 6 * 32 + 13.
        Assert.Equal(Enumerable.Range(0, 205).Select(i => key[i % length]), Launch.XorData(new byte[205], key));
    }

    [Theory]
    [InlineData("")]
    [InlineData("https://patches")]
    public void Either_verdict_leads_to_Main_running_the_patched_code(string verdict)
    {
        var patched = Module(FirstModule, "Greeter", typeof(Behaviour), "patched code");
        // A module under the data folder's bundles, stored by the MD5 of its name, is taken before
        // the shipped one.
        var patchedPath = game.Data.Write("bundles/" + MD5Helper.FromString(FirstModule), Seal(patched));

        Play(verdict);

        Assert.Empty(game.Log.Failures);
        // The greeting comes from the base class of GameRoot, so the last module, though emitted
        // against the shipped base, runs on the patched one.
        Assert.Equal("INFO patched code", game.Log.Lines[^1]);
        // The first 19 information lines belong to the built-in modules, the next eight to the hot
        // ones, in the order of HotAssemblyFiles.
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

        // The metadata is loaded before the hot modules, which fixes the order of the two lines;
        // what follows " ret:" is not compared.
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
        // Without its last byte the module is no longer a whole number of AES blocks, so
        // decryption itself fails. The last case decrypts properly, and only loading it as an
        // assembly fails.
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
        // Play returns as soon as the tip has a text, which can be before the exception itself is
        // in the log.
        game.RunUntil(() => game.Log.Failures.Length >= 2);

        var (why, failure) = (game.Log.Failures[0], game.Log.Failures[1]);
        Assert.Equal(2, game.Log.Failures.Length);
        Assert.StartsWith($"LoadHotAssemblyFiles: the module Halvick.dll (file://{ShippedPath("Halvick.dll")})", why);
        Assert.Contains($"does not decrypt: {exception}: ", why);
        Assert.Contains("launchKey, launchIv and launchXorKey", why);
        Assert.Contains(exception, failure);
        Assert.Equal(LogLevel.Exception, game.Log.Entries[^1].Level);
        // The message names the three settings to check, but must not give away their values.
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains(Key) || line.Contains(Iv) || line.Contains(XorKey));
        Assert.Equal(("游戏启动失败，请重新启动或重新安装。", false), (window.tip.Text, Scene.Active.Name == "Main"));
    }

    /// <summary>A window without a tip to show the failure in leaves the log its cause, not a failure of its own.</summary>
    [Fact]
    public void A_window_without_a_tip_keeps_the_cause_of_a_failed_launch()
    {
        window.tip = null!;
        File.WriteAllBytes(ShippedPath("Halvick.dll"), Seal(Module("Halvick.dll", "Filler", typeof(Behaviour)))[..^1]);

        // Play cannot be used here, since its condition reads the text of the tip that was just
        // removed.
        window.chekCallBack!("");
        game.RunUntil(() => game.Log.At(LogLevel.Exception).Length > 0);

        // A failure to show the message would be a second exception, or would take the place of
        // the first.
        Assert.StartsWith(
            "System.Security.Cryptography.CryptographicException", Assert.Single(game.Log.At(LogLevel.Exception)));
        Assert.Equal((true, false), (window.Exists(), Scene.Active.Name == "Main"));
    }

    /// <summary>
    /// "Main" fails once it has replaced the first scene, or before; the window and its message stay. A module whose
    /// initialiser throws is named once, also when it is that of the module which the scene's component derives from.
    /// </summary>
    [Theory]
    [InlineData("initialiser", $"K4Game.dll {Started} InvalidOperationException: no game")]
    [InlineData("base's initialiser", $"Drevan.Runtime.dll {Started} InvalidOperationException: no runtime")]
    [InlineData("unknown type", null)]
    public void A_Main_that_cannot_be_made_leaves_the_window_with_its_message(string fault, string? named)
    {
        // The first two faults replace a hot module, so the scene's component is found but its
        // code cannot start. The third leaves the modules alone and has the scene ask for a type
        // that none of them holds.
        if (fault == "initialiser")
            Ship(LastModule, EmittedModule.WithFailingInitialiser("K4Game", "GameRoot", typeof(Behaviour), "no game"));
        else if (fault == "base's initialiser")
        {
            var runtime = EmittedModule.WithFailingInitialiser("Drevan.Runtime", "Greeter", typeof(Behaviour), "no runtime");
            Ship(FirstModule, runtime);
        }
        else
            game.Install.WriteArchive(Shipped + "main", "Main.scene", "- { name: Root, components: [NoGame] }");

        Play();
        game.RunUntil(() => game.Log.Failures.Any(
            static line => line.EndsWith("Load scene failed! path=Main", StringComparison.Ordinal)));

        Assert.Equal("游戏启动失败，请重新启动或重新安装。", window.tip.Text);
        Assert.True(window.Exists() && window.SceneObject.IsActiveInHierarchy);
        Assert.EndsWith("Load scene failed! path=Main", game.Log.Failures[^1]);
        if (fault == "initialiser")
            Assert.Contains(game.Log.At(LogLevel.Exception), line => line.Contains("InvalidOperationException: no game"));
        // Exactly one line is allowed. When the base's initialiser throws, it names
        // Drevan.Runtime.dll and not K4Game.dll, whose class derives from it; an unknown type
        // blames no module.
        Assert.Equal(
            named is null ? [] : ["[HotUpdate] The module " + named],
            game.Log.At(LogLevel.Error).Where(line => line.StartsWith("[HotUpdate]", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_a_manifest_Main_is_still_tried_and_the_player_is_told()
    {
        // The manifest is read only after the verdict, so it can still be removed here, once the
        // constructor is done.
        File.Delete(game.Install[Shipped + "bundles"]);

        Play();

        Assert.StartsWith("EngineBundleManifest.Load AssetBundlesManifest fail:[", game.Log.Failures[^2]);
        Assert.EndsWith("not find Bundle, path: Main", game.Log.Failures[^1]);
        Assert.NotEmpty(window.tip.Text);
    }

    /// <summary>
    /// The reads go through the frame's pace. Frames of 20 s spare each read the time it takes, so the modules are
    /// all loaded within the call that starts the sequence; frames whose own work takes all of their time leave each
    /// read to a later frame, so a frame loads one module at most.
    /// </summary>
    [Theory]
    [InlineData(20_000, 0, 8)]
    [InlineData(0, 20, 1)]
    public void The_reads_are_waited_for_within_a_frame_as_long_as_it_can_spare_them(
        double frame, double frameWork, int mostLoadedAtOnce)
    {
        var clock = game.Clock;
        TestHost.Spawn<FrameWork>(work => work.Spend = () => clock.Advance(TimeSpan.FromMilliseconds(frameWork)));
        game.Engine.Get<FramePace>();
        // The sequence then starts with eight frames of this length and work behind it.
        for (var i = 0; i < 8; i++)
            Frame();

        window.chekCallBack!("");
        // What was loaded within the callback itself counts as the first step: all eight modules
        // with frames of 20 s.
        var most = Loaded();
        // Each round takes the modules loaded by one frame and keeps the highest number. The limit
        // of 10,000 frames ends a launch that never finishes, and the sleep keeps the loop from
        // using them up while the engine waits for a read.
        for (var frames = 0; Loaded() < Launch.HotAssemblyFiles.Count && frames < 10_000; frames++)
        {
            var before = Loaded();
            if (game.Engine.IsWaitingForWork)
                game.Engine.Sleep(TimeSpan.FromMilliseconds(5));
            Frame();
            most = Math.Max(most, Loaded() - before);
        }

        Assert.Equal(mostLoadedAtOnce, most);
        game.RunUntil(() => !window.Exists());
        Assert.Equal("INFO shipped code", game.Log.Lines[^1]);

        void Frame()
        {
            clock.Advance(TimeSpan.FromMilliseconds(frame));
            game.Engine.RunFrame();
        }

        // Each hot module that loads writes one such information line; failures have another level
        // and are not counted.
        int Loaded() => game.Log.At(LogLevel.Info).Count(line => line.StartsWith(
            "LoadHotAssemblyFiles:", StringComparison.Ordinal));
    }

    public void Dispose() => game.Dispose();

    private static byte[] Module(string file, string component, Type parent, string? greeting = null) =>
        EmittedModule.WithComponent(Path.GetFileNameWithoutExtension(file), component, parent, greeting);

    /// <summary>
    /// Does in reverse what Launch undoes: AES in CBC mode first, then the XOR over the result. The
    /// optional keys let a test seal with one wrong value and leave the others right.
    /// </summary>
    private byte[] Seal(byte[] module, string key = Key, string iv = Iv, string xorKey = XorKey)
    {
        using var aes = Aes.Create();
        aes.Key = launch.StringToBytes(key, 32);
        return Launch.XorData(aes.EncryptCbc(module, launch.StringToBytes(iv, 16)), launch.StringToBytes(xorKey, 32));
    }

    /// <summary>
    /// Modules are stored under the MD5 of their file name, not under the name itself.
    /// </summary>
    private string ShippedPath(string name) => game.Install[Shipped + MD5Helper.FromString(name)];

    private void Ship(string name, byte[] module) => File.WriteAllBytes(ShippedPath(name), Seal(module));

    /// <summary>
    /// The window disappears when "Main" runs, and its tip gets a text when the launch fails, so
    /// either ends the wait. A test that expects one of them must check which it was.
    /// </summary>
    private void Play(string verdict = "")
    {
        window.chekCallBack!(verdict);
        game.RunUntil(() => !window.Exists() || window.tip.Text != "");
    }
}

/// <summary>The work of each frame, which takes the time that the test says.</summary>
public sealed class FrameWork : Behaviour
{
    /// <summary>
    /// Empty until a test sets it, so a frame that runs earlier has something to call.
    /// </summary>
    public Action Spend { get; set; } = () => { };

    protected override void OnFrame() => Spend();
}
