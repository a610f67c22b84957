/*
 * Tests how the bundle manifest is loaded and asked. Loading takes two steps, the archive that
 * holds the dependencies and then the YAML map from keys to archives; files in the data folder are
 * set against those shipped with the install. FindBundle then answers from the map, and a key it
 * lacks gives an error and a warning with a hint.
 */
namespace EasyAsset.Tests;

public sealed class BundleManifestTests : IDisposable
{
    private const string Map = "bundles/reflection_manifest.yaml";

    private readonly TestHost game = new();
    private readonly EngineBundleManifest manifest = new();

    [Fact]
    public void Patched_files_win_over_shipped_ones()
    {
        var shipped = new ArchiveManifest { Dependencies = { ["a"] = ["b"], ["b"] = ["c"] } };
        game.Install.WriteArchive("streaming-assets/bundles/bundles", writer => writer.Add(shipped));
        // The map starts with a byte order mark, which must not become part of its first key.
        game.Install.Write("streaming-assets/" + Map, "\uFEFFAssets: { Key: shipped }");
        Assert.Null(manifest.Load("bundles/bundles"));
        Assert.Equal(("shipped", null), manifest.FindBundle("Key"));
        // Indirect dependencies count too, deepest first: a needs b and b needs c, so c has to be
        // opened before b.
        Assert.Equal(["c", "b"], manifest.GetDependencies("a"));

        game.Data.WriteArchive("bundles/bundles", writer => writer.Add(new ArchiveManifest()));
        game.Data.Write(Map, "Assets: { Key: patched }");
        Assert.Null(manifest.Load("bundles/bundles", "bundles"));
        Assert.Equal(("patched", null), manifest.FindBundle("Key"));
        // The second load replaces the first one's data and merges nothing, so the dependencies of
        // a are gone.
        Assert.Empty(manifest.GetDependencies("a"));
        Assert.Equal("[engineBundlemanifest.FindBundle] not find Bundle, path: key", manifest.FindBundle("key").Item2);
    }

    [Fact]
    public void Each_step_that_fails_is_returned_and_logged_once()
    {
        // Each call gets one step further than the last, because the file that was at fault is
        // supplied in between: no archive, an archive without a manifest, no map, a map with an
        // unknown field, and a map that is too long.
        AssertFailure("[EngineBundleManifest.Load] AssetBundle.LoadFromFile failed!");
        game.Data.WriteArchive("bundles/bundles", "other.txt", "");
        AssertFailure("[EngineBundleManifest.Load] AssetBundle.LoadAsset failed!");
        game.Data.WriteArchive("bundles/bundles", writer => writer.Add(new ArchiveManifest()));
        AssertFailure("加载清单失败：");
        game.Data.Write(Map, "Unknown: 1");
        AssertFailure("加载清单失败：[AssetsManifest::Load]");
        using (var map = File.Create(game.Data[Map]))
            map.SetLength(AnswerLimits.Manifest + 1);
        AssertFailure("加载清单失败：The map passes its limit of 256 MiB: it is 268,435,457 bytes long.");
    }

    [Theory]
    [InlineData("ui/Icons/sword.png", "; did you mean ui/icons/sword.png?")]
    [InlineData("ui/icons/swrod.png", "; did you mean ui/icons/sword.png?")]
    [InlineData("ui/icons/shield.png", "; did you mean ui/icons/shield_01.png?")]
    [InlineData("Mian", "; did you mean Main?")]
    [InlineData("sfx/thunder.ogg", ".")]
    [InlineData("snu", ".")]
    public void A_key_that_is_not_in_the_map_is_named_with_a_near_one(string key, string hint)
    {
        // How near a key must be depends on its length. From shield.png to shield_01.png takes
        // three added characters and earns a hint, while "snu" is also three edits from the key
        // "a" but shares nothing with it and gets none.
        game.Data.WriteArchive("bundles/bundles", writer => writer.Add(new ArchiveManifest()));
        game.Data.Write(Map, "Assets: { Main: main, ui/icons/sword.png: ui, ui/icons/shield_01.png: ui, a: a }");
        Assert.Null(manifest.Load("bundles/bundles", "bundles"));
        // Clears what loading may have logged, since the warning is compared with the whole log.
        game.Log.Clear();

        var (bundle, error) = manifest.FindBundle(key);
        Assert.Equal((null, $"[engineBundlemanifest.FindBundle] not find Bundle, path: {key}"), (bundle, (string?)error));
        Assert.Equal(
            [$"WARN [EngineBundleManifest.FindBundle] The key {key} is in no archive's map{hint}"], game.Log.Lines);
    }

    [Fact]
    public void A_key_asked_of_a_manifest_that_has_no_map_says_so_and_is_quoted_as_an_excerpt()
    {
        // Twice the excerpt length, so that the warning has to shorten the key.
        var key = new string('k', 2 * Log.ExcerptLength);

        Assert.Null(manifest.FindBundle(key).Item1);
        Assert.Equal(
            [$"WARN [EngineBundleManifest.FindBundle] The key {Log.Excerpt(key)} is in no archive's map: none has been loaded."],
            game.Log.Lines);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Expects one failed load: the message is returned, one error is logged, and no key can be
    /// found afterwards.
    /// </summary>
    private void AssertFailure(string beginning)
    {
        game.Log.Clear();
        Assert.StartsWith(beginning, manifest.Load("bundles/bundles", "bundles"));
        Assert.Single(game.Log.At(LogLevel.Error));
        Assert.Null(manifest.FindBundle("Key").Item1);
        // Closes what the failed load may have left open, so that the next call reads the archive
        // newly written under the same name.
        Archive.CloseAll();
    }
}
