/*
 * Checks how manifests turn from YAML text into objects and back, and how failures are reported.
 * StringConvert and Load return a manifest and an error as a pair, while Save returns the error
 * alone, null on success. Each test gets its own temporary folder and log capture, so a refused
 * text can be checked both by the returned error and by what was logged.
 */
namespace BuildTool.Tests;

public sealed class ManifestTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly LogCapture log = new();

    [Fact]
    public void A_chain_keeps_its_order_and_tells_an_empty_text_from_none()
    {
        // The text starts with a byte order mark and repeats a key. The second 1.10 replaces the
        // value but keeps the first one's place, ahead of 1.9. A bare nextVersion reads as null
        // and '' as an empty text, while hollow has no entry object at all.
        var (manifest, error) = VersionsCorrelationManifest.StringConvert("\uFEFF" + """
            VersionsCorrelation:
              1.10: { version: replaced }
              1.9:
                nextVersion:
              1.10: { version: 1.10, nextVersion: '' }
              hollow:
            """);

        Assert.Null(error);
        Assert.Equal(
            [("1.10", "1.10", ""), ("1.9", null, null), ("hollow", null, null)],
            manifest!.VersionsCorrelation.Select(it => (it.Key, it.Value?.version, it.Value?.nextVersion)));
    }

    [Fact]
    public void Aliases_are_followed_and_collections_without_a_value_are_empty()
    {
        var (list, _) = PatchVersionAssetsManifest.StringConvert(
            "Assets:\nExtraAssets: { A: [&file { name: x }], B: [*file], C: }");

        Assert.Empty(list!.Assets);
        Assert.Equal("x", list.ExtraAssets["B"][0]!.name);
        Assert.Empty(list.ExtraAssets["C"]);
        // A text with only a comment is no failure: both the manifest and the error are null.
        Assert.Equal((null, null), AssetsManifest.StringConvert("# nothing\n"));
    }

    [Fact]
    public void A_list_that_aliases_name_over_and_over_is_refused_past_the_budget()
    {
        // 40 files named by 400 languages make a short text stand for 16,000 entries, which is
        // what the budget counts.
        var files = string.Join(", ", Enumerable.Repeat("{ name: x }", 40));
        var languages = string.Join(", ", Enumerable.Range(0, 400).Select(n => $"l{n}: *files"));

        var (list, error) = PatchVersionAssetsManifest.StringConvert($"Assets: &files [{files}]\nExtraAssets: {{ {languages} }}");

        Assert.Null(list);
        Assert.NotNull(error);
        Assert.Contains("aliases make it stand for more than", log.At(LogLevel.Exception).Single());
    }

    [Theory]
    [InlineData("Unknown: 1")]
    [InlineData("Assets: [{ name: a, Name: b }]")]
    [InlineData("PatchVer: -1")]
    [InlineData("Assets: { name: a }")]
    [InlineData("Assets: &ring [*ring]")]
    [InlineData("Version: a\n---\nVersion: b")]
    [InlineData("<html>\0\"{")]
    [InlineData("Assets: ", "[")]
    [InlineData("ExtraAssets: ", "{a: ")]
    [InlineData("Assets:\n", "- ")]
    [InlineData("PatchVer: x", "x")]
    [InlineData("Assets: *a", "a")]
    public void What_does_not_fit_is_one_logged_error(string start, string nesting = "")
    {
        // Rows without a nesting text stay as they are. The others grow by 100,000 repeats, so
        // deeply nested brackets or dashes must end in an error and not in an exhausted stack.
        var yaml = start + string.Concat(Enumerable.Repeat(nesting, 100_000));

        var (list, error) = PatchVersionAssetsManifest.StringConvert(yaml);

        Assert.Null(list);
        Assert.Equal($"[PatchVersionAssetsManifest::Load] Load mainifest file failed! yaml={Log.Excerpt(yaml)}", error);
        Assert.Equal([LogLevel.Error, LogLevel.Exception], log.Entries.Select(entry => entry.Level));
        // The log quotes an excerpt, so its lines stay short even for a text of 100,000 characters
        // or more.
        Assert.All(log.Lines, line => Assert.InRange(line.Length, 0, 3 * Log.ExcerptLength));
    }

    [Fact]
    public void Saving_leaves_out_defaults_and_keeps_the_order_of_fields()
    {
        var list = new PatchVersionAssetsManifest { Assets = [new() { hash = "1e5", name = "a.b", patchVer = 2 }] };

        Assert.Null(PatchVersionAssetsManifest.Save(folder["new/list.yaml"], list));

        // Compares bytes, so a byte order mark or a carriage return would fail it. The hash 1e5 is
        // quoted because it would otherwise read as a number.
        Assert.Equal(
            "Version: ''\nAssets:\n- name: a.b\n  patchVer: 2\n  hash: \"1e5\"\nExtraAssets: {}\n"u8,
            File.ReadAllBytes(folder["new/list.yaml"]));
    }

    [Fact]
    public void Any_text_survives_saving_and_loading()
    {
        // Texts that YAML could take for null, a number, a comment or a merge key, or that need
        // escapes. Each serves as key and value.
        string[] texts = ["", "null", "~", "1.10", "0.1.0", " a: #b ", "line\n", "\uFEFF\0'\"\\", "中文😀", "<<"];
        var map = new AssetsManifest { Assets = texts.ToDictionary(text => text, string? (text) => text) };
        map.Assets["absent"] = null;

        Assert.Null(AssetsManifest.Save(folder["map.yaml"], map));

        // Compared as lists, so the order of the entries counts too.
        Assert.Equal(map.Assets.ToList(), AssetsManifest.Load(folder["map.yaml"]).Item1!.Assets.ToList());
    }

    [Fact]
    public void The_asset_map_makes_no_folder()
    {
        // Unlike the patch list, which is saved into a new folder above, this map fails when its
        // folder is missing.
        var file = folder["missing/map.yaml"];

        Assert.Equal(
            $"[AssetsManifest::Save] Save mainifest to file failed! filename={file}",
            AssetsManifest.Save(file, new AssetsManifest()));
        Assert.Equal(
            $"[AssetsManifest::Load] Load mainifest file failed! filename={file}", AssetsManifest.Load(file).Item2);
    }

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }
}
