/*
 * Checks what is loaded from archives, scenes and the Resources folder, and what remains when a
 * load or a write fails. Each test has a host of its own with temporary folders, and the helper
 * Open packs named texts into an archive and opens it. Failed loads return null and leave a line
 * in the host's log, so many tests end by comparing the log as a whole. Spot, Note and Lamp are
 * types for scene documents, and the first two record the thread that made or loaded them.
 */
namespace Foyer.Engine.Tests;

public sealed class AssetTests : IDisposable
{
    private static readonly byte[] RedPixel = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP4z8DwHwAFAAH/VscvDQAAAABJRU5ErkJggg==");

    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_archive_is_read_from_its_offset_and_its_assets_outlive_it()
    {
        // The writer must be disposed before the file is opened, and the offset must be the one
        // that the reader is given.
        using (var writer = new ArchiveWriter(host.Data["art"], offset: 8))
            writer.Add("ui/Dot.png", RedPixel);
        var art = host.Await(Archive.OpenAsync(host.Data["art"], 8))!;
        // The material names its texture without the extension and in other letter case, and finds
        // it in a different archive.
        var looks = Open(("look.asset", "Material: { Texture: ui/dot }"));

        var look = looks.Load<Material>("look")!;
        Assert.Same(look.Texture, art.Load<Sprite>("ui/Dot")!.Texture);
        Assert.Null(art.Load<TextAsset>("ui/Dot"));
        // The pixels are read only after this, so they must not depend on an open archive.
        Archive.CloseAll();

        Assert.Equal(new PackedColor(255, 0, 0, 255), look.Texture!.Pixels[0]);
        Assert.Equal(["ui/Dot"], art.AssetNames);
        Assert.Empty(host.Log.Entries);
    }

    [Fact]
    public void Damage_is_one_clear_line_and_no_asset()
    {
        Assert.Null(Archive.Open(host.Data.Write("junk", "not a zip, not at any offset"), 8));
        Assert.Null(Archive.Open(host.Data["absent"], 8));
        var archive = Open(("cut.png", "PNG"), ("odd.exemplar", "{ name: a, components: [Nonesuch] }"));

        Assert.Null(archive.Load<Texture>("cut"));
        Assert.Null(archive.Load<Exemplar>("odd"));

        // There is one line for each failed call, in the order of the calls.
        Assert.Collection(
            host.Log.Lines,
            line => Assert.StartsWith($"WARN Cannot open the archive {host.Data["junk"]}", line),
            line => Assert.Contains("absent", line),
            line => Assert.StartsWith("ERROR Cannot load cut.png", line),
            line => Assert.EndsWith("line 1: the type Nonesuch is unknown", line));
    }

    [Fact]
    public void A_manifest_lists_dependencies_deepest_first_and_survives_a_ring()
    {
        // The two entries form a ring, as b names a again. The bundle called null must come back
        // as that text, not as an absent value, once the manifest has been written and read.
        using (var writer = new ArchiveWriter(host.Data["bundles"], offset: 8))
            writer.Add(new ArchiveManifest { Dependencies = { ["a"] = ["b", "null"], ["b"] = ["null", "c", "a"] } });

        var manifest = Archive.Open(host.Data["bundles"], 8)!.Load<ArchiveManifest>(ArchiveManifest.StandardName)!;

        // From a the walk goes to b first, where null and c have no dependencies and are listed at
        // once. The a inside b is where the walk began and is left out, then b follows, and the
        // second null is already listed.
        Assert.Equal(["null", "c", "b"], manifest.AllDependenciesOf("a"));
        Assert.Empty(manifest.AllDependenciesOf("unknown"));
    }

    [Fact]
    public void A_single_load_replaces_all_but_the_survivors_an_additive_one_joins_and_a_failed_one_changes_nothing()
    {
        // The scenes come from two archives and, for Extra, from the Resources folder, and all are
        // loaded by the same call.
        Open(("levels/Main.scene", "[{ name: hero, tag: Player }]"));
        Open(("Bad.scene", "[{ name: x, components: [Nonesuch] }]"));
        host.Install.Write("Resources/Extra.scene", "[{ name: lamp }]");
        var (old, survivor) = (new SceneObject(), new SceneObject());
        survivor.KeepAcrossScenes();

        var main = host.Await(Scene.LoadAsync("levels/Main", SceneLoadMode.Single));
        var extra = host.Await(Scene.LoadAsync("Extra", SceneLoadMode.Additive));
        // These two ask to replace everything, but they fail, so the scenes loaded before them
        // must still be there.
        Assert.Null(host.Await(Scene.LoadAsync("Bad", SceneLoadMode.Single)));
        Assert.Null(host.Await(Scene.LoadAsync("Absent", SceneLoadMode.Single)));

        Assert.Equal([main!, extra!], Scene.Loaded);
        // The scene was loaded as levels/Main but is found by the last part of its path. The
        // additive load did not take over as the active scene.
        Assert.Equal((main, main, main), (Scene.Active, Scene.Find("Main"), Search.WithTag("Player")!.Scene));
        Assert.Equal((false, true), (old.Exists(), survivor.Exists()));
        // One failure each for Bad and Absent.
        Assert.Equal(2, host.Log.Failures.Length);
    }

    [Fact]
    public void A_scene_loaded_asynchronously_is_planned_on_a_worker_and_gets_its_assets_on_the_main_thread()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var archive = Open(
            ("shade.asset", "Note: { Text: named }"),
            ("Lamp.scene", "[{ name: lamp, components: [Lamp: { At: [1, 2], Made: { Note: { Text: made } }, Named: shade, Absent: gone }] }]"),
            ("Broken.scene", "- name: lamp\n  components: [Lamp: { Absent: lost, Nope: 1 }]"));

        var lamp = host.Await(Scene.LoadAsync("Lamp", SceneLoadMode.Single))!.Roots.Single().GetComponent<Lamp>()!;
        // The second line has an unknown field, so the whole scene is refused.
        Assert.Null(host.Await(Scene.LoadAsync("Broken", SceneLoadMode.Additive)));

        // A value made while planning tells its thread; so does an asset, made and named alike, when it has loaded. A
        // scene that is refused looks for none of its assets.
        Assert.Equal((1, 2), (lamp.At.X, lamp.At.Y));
        Assert.NotEqual(mainThread, lamp.At.MadeOn);
        Assert.Equal(("made", mainThread), (lamp.Made!.Text, lamp.Made.LoadedOn));
        Assert.Equal(("named", mainThread), (lamp.Named!.Text, lamp.Named.LoadedOn));
        // A missing asset leaves its field null and logs an error, but does not stop the scene
        // from loading.
        Assert.Null(lamp.Absent);
        // Nothing is said of the asset called lost, which shows that the refused scene never
        // looked for it.
        Assert.Collection(
            host.Log.Lines,
            line => Assert.Equal($"ERROR The Note gone is missing; a document in {archive} needs it.", line),
            line => Assert.Equal($"ERROR Cannot load Broken.scene from {archive}: line 2: Lamp has no stored field Nope", line));
    }

    [Fact]
    public void Resources_are_found_by_path_and_by_folder()
    {
        // The file starts with a byte order mark, which must not become part of the text.
        host.Install.Write("Resources/lines/one.txt", "\uFEFF一");
        host.Install.Write("Resources/lines/deep/two.txt", "二");
        // This name begins like the folder but is not in it, so a plain comparison of prefixes
        // would wrongly include it.
        host.Install.Write("Resources/linesman.txt", "no");

        Assert.Equal("一", Resources.Load<TextAsset>("lines/one")!.Text);
        // Subfolders are included, and lines/deep/two sorts before lines/one.
        Assert.Equal(["two", "one"], Resources.LoadAll<TextAsset>("lines").Select(asset => asset.Name));
        Assert.Null(Resources.Load<TextAsset>("../settings"));
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_file_and_nothing_else()
    {
        var path = host.Data.Write("version", "old");

        // The failure comes after the first bytes have been written, and the caller must still get
        // the exception.
        Assert.Throws<IOException>(() => AtomicFile.Write(path, file =>
        {
            file.Write("ne"u8);
            throw new IOException("full");
        }));

        // Single also proves that no temporary file is left beside the old one.
        Assert.Equal("old", File.ReadAllText(Assert.Single(Directory.GetFiles(host.Data.Path))));
    }

    /// <summary>
    /// The random name lets a test open several archives side by side.
    /// </summary>
    private Archive Open(params (string File, string Text)[] files)
    {
        var path = host.Data[Path.GetRandomFileName()];
        using (var writer = new ArchiveWriter(path, offset: 8))
            Array.ForEach(files, file => writer.Add(file.File, file.Text));
        return Archive.Open(path, 8)!;
    }

    public struct Spot
    {
        public int X;
        public int Y;
        public int MadeOn;

        public Spot(int x, int y) => (X, Y, MadeOn) = (x, y, Environment.CurrentManagedThreadId);
    }

    /// <summary>
    /// OnLoaded notes the thread it runs on. LoadedOn would stay 0, which is no thread's id, if it
    /// were never called.
    /// </summary>
    public sealed class Note : Asset
    {
        public string Text = "";

        public int LoadedOn { get; private set; }

        protected override void OnLoaded() => LoadedOn = Environment.CurrentManagedThreadId;
    }

    /// <summary>
    /// A scene document sets these fields by name. Any other name, such as Nope, gets the scene
    /// refused.
    /// </summary>
    public sealed class Lamp : Component
    {
        public Spot At;
        public Note? Made;
        public Note? Named;
        public Note? Absent;
    }
}
