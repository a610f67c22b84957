/*
 * Runs AssetBundleLoader against real archives in a temporary game, with the frame loop stepped by
 * hand so that a test can tell what happens within a call from what happens in a later frame. The
 * constructor writes the archives and the map from keys to archives, loads the manifest from them
 * and hands it to the loader with a host; loading needs that order. Tests then load by key and
 * unload by archive name, and check results, callbacks and the log. xUnit builds a new instance
 * for each case, so open archives and cached assets do not carry over through these fields.
 */
using Errors;

namespace EasyAsset.Tests;

public sealed class AssetBundleLoaderTests : IDisposable
{
    private readonly TestHost game = new();
    private readonly AssetBundleLoader loader = new();
    private readonly ManifestWithTemp manifest = new();
    private readonly LoaderProbe host;

    public AssetBundleLoaderTests()
    {
        // The names here are archives, not keys: opening main or long needs texts first, while
        // needy depends on an archive that is not written anywhere.
        var archives = new ArchiveManifest
        {
            Dependencies = { ["main"] = ["texts"], ["needy"] = ["missing"], ["long"] = ["texts"] },
        };
        game.Data.WriteArchive("bundles/bundles", writer => writer.Add(archives));
        // Several keys are wrong on purpose. Absent points to an archive that lacks it, Lost to a
        // missing archive, and Up, Back and Rooted to one outside the bundles folder by a forward
        // slash, a backslash and an absolute path.
        game.Data.Write("bundles/reflection_manifest.yaml", $$"""
            Assets: { Text/A: texts, Text/B: texts, Absent: texts, Main: main, Intro: main, Prop: main, Broken: broken,
                      Needy: needy, Long: long, Lost: missing, Temp: temp, Slow: slow, Up: ../secret, Back: ..\secret,
                      Rooted: '{{game.Data["secret"]}}' }
            """);
        game.Install.WriteArchive("streaming-assets/bundles/main", writer =>
        {
            writer.Add("scenes/Main.scene", "- { name: Sign, components: [LoaderProbe: { Note: Text/A }] }");
            writer.Add(
                "Intro.asset", "TimelineAsset:\n Tracks: { talk: [{ Start: 1, Duration: 2, Content: Text/B }] }");
            writer.Add("Prop.exemplar", "name: Chair");
        });
        // The same archive is written to the install and to the data folder. A test that reads "a"
        // and not "shipped" shows that the data folder's copy was opened.
        game.Install.WriteArchive("streaming-assets/bundles/texts", "Text/A.txt", "shipped");
        game.Data.WriteArchive("bundles/texts", writer =>
        {
            writer.Add("Text/A.txt", "a");
            writer.Add("Text/B.txt", "b");
        });
        game.Data.WriteArchive("bundles/needy", "Needy.txt", "needy");
        game.Data.WriteArchive("bundles/temp", "Temp.txt", "temp");
        game.Data.WriteArchive("bundles/broken", "Broken.scene", "- { name: X, components: [Unheard] }");
        // This archive does exist outside the root, so a load that reaches it would succeed, and a
        // refusal can't be put down to a missing file.
        game.Data.WriteArchive("secret", "Up.txt", "secret");

        Assert.Null(manifest.Load("bundles/bundles", "bundles"));
        host = TestHost.Spawn<LoaderProbe>();
        // A scene loaded in Single mode replaces the ones before it. The host has to outlive that,
        // or it would go in the middle of the load it serves.
        host.SceneObject.KeepAcrossScenes();
        Assert.Null(loader.UseManifest(manifest, host));
    }

    [Fact]
    public void An_asset_is_cached_in_any_case_but_first_found_only_by_its_exact_key()
    {
        // This must come before the load that fills the cache: "text/a" is an error now, yet
        // "TEXT/A" is served below once Text/A has been cached.
        Assert.NotNull(loader.Load("text/a").Item2);
        var text = loader.LoadTextAsset("Text/A");
        Asset? atOnce = null;
        loader.LoadAsync("TEXT/A", asset => atOnce = asset);

        Assert.Equal("a", text!.Text);
        Assert.Same(text, atOnce);
        // An asset of another type, or a key whose archive lacks it, gives neither an asset nor an
        // error.
        Assert.Equal((null, null), loader.Load<Sprite>("Text/A"));
        Assert.Equal((null, null), loader.Load("Absent"));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void An_asset_comes_within_the_call_from_open_archives_else_in_the_frame_that_ends_their_opening(
        bool isOpen, bool isDependencyOpen)
    {
        var wav = Tone.Wav(440, seconds: 10);
        game.Data.WriteArchive("bundles/long", writer => writer.Add("Long.wav", wav));
        // Opening Long opens texts with it, while opening Text/A leaves the archive long closed.
        // The three cases are therefore both open, just the dependency open, and just the main
        // archive open.
        loader.LoadBundle(isOpen ? "Long" : "Text/A");
        if (!isDependencyOpen)
            loader.LoadBundle("Text/A").Item1!.Close();

        AudioClip? clip = null;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Assert.Null(loader.LoadAsync<AudioClip>("Long", loaded => clip = loaded));
        if (isOpen && isDependencyOpen)
        {
            Assert.NotNull(clip);
            // Allocation on this thread shows where the decoding ran. Decoding within the call
            // allocates at least the size of the file here; after decoding on a worker, the frame
            // that delivers the clip stays below an eighth of it.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, wav.Length, long.MaxValue);
        }
        else
        {
            // Once the workers are done, opening and decoding alike, the next frame only takes the clip.
            Assert.Null(clip);
            // Waiting without stepping lets the workers finish while no frame runs, so the single
            // Step that follows has to deliver the clip.
            Assert.True(SpinWait.SpinUntil(() => !game.Engine.IsWaitingForWork, Patience.Limit));
            allocated = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            Assert.NotNull(clip);
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, wav.Length / 8);
        }

        Assert.Equal(10, clip.Length, 0.01);
        Assert.Same(clip, loader.Load<AudioClip>("long").Item1);
        Assert.Empty(game.Log.Failures);
    }

    [Fact]
    public void Assets_find_what_they_refer_to_in_their_dependencies()
    {
        TimelineAsset? intro = null;
        loader.LoadTimelineAsync("Intro", (TimelineAsset? timeline) => intro = timeline);
        game.RunUntil(() => intro is not null);

        // The one clip starts at 1 and lasts 2, so the timeline ends at 3.
        Assert.Equal(3, intro!.Duration);
        Assert.Same(loader.LoadTextAsset("Text/B"), intro.Tracks["talk"][0].Content);
        Assert.Equal("Chair", loader.LoadSceneObject("Prop")!.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Overlapping_loads_share_one_open_archive(bool alsoAtOnce)
    {
        var texts = new List<string>();
        loader.LoadTextAssetAsync("Text/A", asset => texts.Add(asset!.Text));
        loader.LoadTextAssetAsync("Text/B", asset => texts.Add(asset!.Text));
        // The call at once asks for the archive while it is still being opened for the other two.
        // Absent is used because it needs the archive but adds no text to the list.
        if (alsoAtOnce)
            Assert.Null(loader.Load("Absent").Item2);
        game.RunUntil(() => texts.Count == 2);

        // Sorted, because the order in which the two loads finish is not promised.
        Assert.Equal(["a", "b"], texts.Order());

        // A second copy would stay open, and would still serve this document.
        loader.UnLoadAll();
        Assert.Null(TestHost.Spawn("{ name: X, components: [LoaderProbe: { Note: Text/A }] }")
            .GetComponent<LoaderProbe>()!.Note);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_load_under_way_survives_unloading_everything(bool isPastItsDependency)
    {
        // With texts already open, the load has moved on to main when everything is unloaded.
        // Otherwise it is still waiting for texts. Both stages must recover.
        if (isPastItsDependency)
            loader.LoadBundle("Text/A");
        TimelineAsset? intro = null;
        loader.LoadTimelineAsync("Intro", (TimelineAsset? timeline) => intro = timeline);
        loader.UnLoadAll();

        game.RunUntil(() => intro is not null);
        Assert.NotNull(intro!.Tracks["talk"][0].Content);
        Assert.Empty(game.Log.Failures);
    }

    [Fact]
    public void A_missing_dependency_only_warns()
    {
        TextAsset? text = null;
        loader.LoadTextAssetAsync("Needy", asset => text = asset);
        game.RunUntil(() => text is not null);
        Assert.Null(loader.LoadBundle("Needy").Item2);

        // One warning comes from the load over frames and one from the load at once. The archive
        // needy itself opens in both cases.
        Assert.Equal(2, game.Log.At(LogLevel.Warning).Count(line => line.Contains("Dump: manifestPath=missing")));
        Assert.Empty(game.Log.Failures);
    }

    [Theory]
    [InlineData("Unmapped")]
    [InlineData("Lost")]
    [InlineData("Up")]
    [InlineData("Back")]
    [InlineData("Rooted")]
    public void An_archive_that_is_unknown_missing_or_outside_the_root_is_an_error(string key)
    {
        var wasCalled = false;
        // The start is accepted even for these keys. The failure arrives as a logged error, and
        // the callback is never called.
        Assert.Null(loader.LoadAsync(key, _ => wasCalled = true));
        game.RunUntil(() => wasCalled || game.Log.Failures.Length == 1);

        Assert.False(wasCalled);
        Assert.NotNull(loader.Load(key).Item2);
        // A scene name that can't be resolved comes back unchanged.
        Assert.Equal(key, loader.LoadScene(key));
    }

    [LinuxFact]
    public void Unloading_everything_waits_neither_for_an_archive_being_opened_nor_for_a_full_collection()
    {
        // Both ways of dropping the archives are tried: a direct unload and the one that comes
        // with taking a manifest.
        foreach (var byNewManifest in new[] { false, true })
        {
            // A pipe: opening it blocks the worker until something writes to it.
            var pipe = game.Data[$"bundles/slow"];
            Pipes.Make(pipe);
            // The index of the latest full blocking collection. If it is the same afterwards, none
            // ran in between.
            var fullCollections = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
            loader.LoadTextAssetAsync("Slow", _ => Assert.Fail());

            var released = 0;
            void Release()
            {
                // Shared: the worker's reading end may take its lock on the pipe first, and a sole writer would fail.
                if (Interlocked.Exchange(ref released, 1) == 0)
                    new FileStream(pipe, FileMode.Open, FileAccess.Write, FileShare.ReadWrite).Dispose();
            }

            // A safety net: if the unloading did wait for the worker, the timer would open the
            // pipe after five seconds, and the test would fail on the released flag and not hang.
            using (new Timer(_ => Release(), null, TimeSpan.FromSeconds(5), Timeout.InfiniteTimeSpan))
            {
                if (byNewManifest)
                    Assert.Null(loader.UseManifest(manifest, host));
                else
                    loader.UnLoadAll();
                Assert.Equal(0, released);
            }

            Assert.Equal(fullCollections, GC.GetGCMemoryInfo(GCKind.FullBlocking).Index);
            // Lets the blocked worker go, so that no work is left when the next round or the
            // disposal begins. The writer closes without sending a byte.
            Release();
            game.RunUntil(() => !game.Engine.IsWaitingForWork);
        }

        Assert.DoesNotContain(game.Log.Entries, entry => entry.Level == LogLevel.Exception);
    }

    [Fact]
    public void A_null_argument_is_one_error_that_names_the_operation_and_changes_nothing()
    {
        string none = null!;
        var bare = new AssetBundleLoader();
        // Each call is shaped to return null when it was refused. UseManifest and LoadAsync return
        // an error, so for them null means that they went ahead, and it is turned into a text that
        // fails the assertion.
        var calls = new (string Refused, Func<object?> Call)[]
        {
            ("UseManifest] host", () => bare.UseManifest(manifest, null!) is null ? "taken" : null),
            ("Load] path", () => loader.Load(none).Item1),
            ("Load] path", () => loader.LoadTextAsset(none)),
            ("LoadAsync] path", () => loader.LoadAsync(none, _ => Assert.Fail()) is null ? "started" : null),
            ("LoadBundle] path", () => loader.LoadBundle(none).Item1),
            ("LoadScene] sceneName", () => loader.LoadScene(none)),
            ("LoadSceneAsync] sceneName", () => Told(done => loader.LoadSceneAsync(none, done, default))),
            ("UnLoad] bundleName", () => Nothing(() => loader.UnLoad(none))),
            ("UnLoadAsync] bundleName", () => Nothing(() => loader.UnLoadAsync(none))),
        };

        foreach (var (refused, call) in calls)
        {
            game.Log.Clear();
            Assert.Null(call());
            Assert.Equal($"[AssetBundleLoader.{refused} is null; nothing was done.", Assert.Single(game.Log.Failures));
        }

        // Refusing the host, it took no manifest either.
        game.Log.Clear();
        // Had the refused UseManifest kept the manifest, this load would start. The complaint
        // about a missing manifest shows that it didn't.
        Assert.NotNull(bare.LoadAsync("Text/A", _ => Assert.Fail()));
        Assert.StartsWith("[AssetBundleLoader.Load] manifest is null!", Assert.Single(game.Log.Failures));

        Assert.Equal("a", loader.LoadTextAsset("Text/A")!.Text);

        // A scene's callback is told of the failure, as of any other; it is never told of a success.
        object? Told(Action<Action<Error?>> call)
        {
            var told = new List<Error?>();
            call(told.Add);
            return Assert.Single(told)!.Message == game.Log.Failures.Single() ? null : told;
        }

        static object? Nothing(Action call)
        {
            call();
            return null;
        }
    }

    [Fact]
    public void Only_temporary_archives_are_unloaded_one_by_one()
    {
        var (permanent, temporary) = (loader.LoadTextAsset("Text/A"), loader.LoadTextAsset("Temp"));
        // Unloading takes archive names. The manifest calls temp temporary and texts not, so the
        // first call leaves the cached text in place, and the second makes the next load build a
        // new asset.
        loader.UnLoad("texts");
        loader.UnLoad("temp");
        Assert.Same(permanent, loader.LoadTextAsset("Text/A"));
        Assert.NotSame(temporary, loader.LoadTextAsset("Temp"));

        loader.UnLoadAsync("temp");
        // The archive is asked for again before the unloading under way has finished. Once the
        // workers and a further frame are done, the reopened archive must still be the one in use,
        // not closed by the late unloading.
        var (reopened, _) = loader.LoadBundle("Temp");
        game.RunUntil(() => !game.Engine.IsWaitingForWork);
        game.Step();
        Assert.Same(reopened, loader.LoadBundle("Temp").Item1);

        loader.UnLoadAll();
        Assert.False(reopened!.IsOpen);
        Assert.NotSame(permanent, loader.LoadTextAsset("Text/A"));
    }

    [Theory]
    [InlineData(SceneLoadMode.Single, 1)]
    [InlineData(SceneLoadMode.Additive, 2)]
    public void A_scene_is_active_when_its_caller_is_told(SceneLoadMode mode, int scenes)
    {
        Scene? active = null;
        loader.LoadScene("Main", () => active = Scene.Active, mode);
        game.RunUntil(() => active is not null);

        // The game starts with one scene, so Single leaves just Main and Additive makes two. The
        // active scene is noted inside the callback, which proves that it was set before the
        // caller was told.
        Assert.Equal(("Main", scenes), (active!.Name, Scene.Loaded.Count));
        Assert.Equal("a", active.Roots.Single().GetComponent<LoaderProbe>()!.Note!.Text);
        Assert.Equal("scenes/Main", loader.LoadScene("Main"));
    }

    [Theory]
    [InlineData("Lost")]
    [InlineData("Text/A")]
    [InlineData("Broken")]
    public void A_scene_that_fails_reaches_only_the_callback_that_takes_an_error(string key)
    {
        var results = new List<Error?>();
        // This callback would add a null if it were called. The single entry found at the end must
        // therefore be the error given to the second load.
        loader.LoadScene(key, () => results.Add(null), SceneLoadMode.Single);
        loader.LoadSceneAsync(key, results.Add, SceneLoadMode.Single);
        game.RunUntil(() => results.Count > 0);
        // Further frames give a late or repeated callback the chance to show itself.
        game.Step(3);

        Assert.Contains(Assert.Single(results)!.Message, game.Log.Failures);
        Assert.Equal("First", Scene.Active.Name);
    }

    [Fact]
    public void Nothing_loads_without_a_manifest()
    {
        var bare = new AssetBundleLoader();

        // A null manifest is returned as an error here and leaves the loader without one, so the
        // loads after it fail with the same complaint.
        Assert.NotNull(bare.UseManifest(null, TestHost.Spawn<LoaderProbe>()));
        Assert.Contains("manifest is null!", bare.Load("Text/A").Item2);
        Assert.Contains("manifest is null!", bare.LoadAsync("Text/A", null));
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Serves as the loader's host and as a component that the test documents name. Its Note shows
    /// whether a reference to a text asset was resolved.
    /// </summary>
    public sealed class LoaderProbe : Behaviour
    {
        public TextAsset? Note { get; set; }
    }

    /// <summary>
    /// Marks one archive as temporary. An explicit implementation needs the interface in this
    /// class's own list, and it answers calls made through that interface.
    /// </summary>
    private sealed class ManifestWithTemp : EngineBundleManifest, IBundleManifest
    {
        bool IBundleManifest.IsTemp(string bundleName) => bundleName == "temp";
    }
}
