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

    private readonly TestHost game = new(options => options with
    {
        Settings = new Dictionary<string, string>
        {
            ["launchKey"] = "key",
            ["launchIv"] = "iv",
            ["launchXorKey"] = "xor",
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

    [Theory]
    [InlineData(true, nameof(BadImageFormatException))]
    [InlineData(false, nameof(CryptographicException))]
    public void A_damaged_module_stops_the_sequence_and_the_player_is_told(bool isSealed, string exception)
    {
        var garbage = "no module"u8.ToArray();
        File.WriteAllBytes(ShippedPath("Halvick.dll"), isSealed ? Seal(garbage) : garbage);

        Play();
        game.Step(3);

        Assert.Contains(exception, Assert.Single(game.Log.Failures));
        Assert.Equal(LogLevel.Exception, game.Log.Entries[^1].Level);
        Assert.NotEmpty(window.tip.Text);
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

    public void Dispose() => game.Dispose();

    private static byte[] Module(string file, string component, Type parent, string? greeting = null) =>
        EmittedModule.WithComponent(Path.GetFileNameWithoutExtension(file), component, parent, greeting);

    private byte[] Seal(byte[] module)
    {
        using var aes = Aes.Create();
        aes.Key = launch.StringToBytes("key", 32);
        return Launch.XorData(aes.EncryptCbc(module, launch.StringToBytes("iv", 16)), launch.StringToBytes("xor", 32));
    }

    private string ShippedPath(string name) => game.Install[Shipped + MD5Helper.FromString(name)];

    private void Ship(string name, byte[] module) => File.WriteAllBytes(ShippedPath(name), Seal(module));

    private void Play(string verdict = "")
    {
        window.chekCallBack!(verdict);
        game.RunUntil(() => Scene.Active.Name == "Main" || window.tip.Text != "");
    }
}
