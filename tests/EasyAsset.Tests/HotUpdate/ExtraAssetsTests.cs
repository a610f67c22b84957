namespace EasyAsset.Tests;

public sealed class ExtraAssetsTests : PatchFixture
{
    private const string NotAdded = "[ExtraAssetsUpdate::DownloadFinish] The language was not added! language=Japanese";

    private readonly List<(int Count, int Total)> progress = [];

    public ExtraAssetsTests() => Game.Data.Write("version", "3");

    [Fact]
    public void A_language_comes_from_every_patch_since_the_base_build_and_only_where_it_is_missing()
    {
        Server.On(ListPath("2"), $$"""
            Assets: [{{Upload(2, "common", "C")}}]
            ExtraAssets: { Korean: [{{Upload(2, "ko", "K")}}], Japanese: [{{Upload(2, "a", "old")}}] }
            """);
        PublishVoice(
            "3", Upload(3, "installed", "I"), Upload(3, "staged", "S"), Upload(3, "b", "B"), Upload(3, "a", "new"));
        Game.Data.Write("bundles/installed", "I");
        Game.Data.Write("cache/installed", "stale");
        Game.Data.Write("cache/staged", "S");

        FetchJapanese();

        Assert.Equal(["3/a", "3/b"], Fetched);
        Assert.Equal([(0, 2), (1, 2), (1, 2), (1, 2)], progress);
        Assert.Equal(("new", "I", "S"), (Stored("bundles/a"), Stored("bundles/installed"), Stored("bundles/staged")));
        Assert.Equal(["bundles"], Directory.GetDirectories(Game.Data.Path).Select(Path.GetFileName));
        Assert.Equal("ChineseSimplified,Japanese", Stored("ExtraAssets"));
        Assert.Empty(Game.Log.Failures);

        FetchJapanese();
        Assert.Equal((2, "ChineseSimplified,Japanese,Japanese"), (Fetched.Length, Stored("ExtraAssets")));
    }

    [Theory]
    [InlineData("file", "3/a 3/b 3/b 3/b 3/c 3/b")]
    [InlineData("list", "3/a 3/b 3/c")]
    [InlineData("unsafe name", "3/a 3/b 3/c")]
    [InlineData("bundles/b", "3/a 3/b 3/c")]
    [InlineData("ExtraAssets.partial", "3/a 3/b 3/c")]
    public void After_a_failure_the_language_is_not_recorded_and_the_next_try_resumes(string fault, string fetched)
    {
        PublishVoice("3", Upload(3, "a", "A"), Upload(3, "b", "B"), Upload(3, "c", "C"));
        if (fault == "file")
            Server.On(Patches + "3/b", "evil", "evil", "evil", "B");
        else if (fault == "list")
            Server.On(ListPath("2"), new Answer("", 503));
        else if (fault == "unsafe name")
            PublishVoice("2", Upload(2, "../version", "9"));
        else
            Directory.CreateDirectory(Game.Data[fault]);

        FetchJapanese();
        Assert.Equal(("ChineseSimplified", NotAdded), (Stored("ExtraAssets"), Game.Log.Failures[^1]));
        Assert.Equal(fault == "list", Game.Log.Failures.Contains($"统计资源 Error  path:{Server.Url}{ListPath("2")}"));

        // Unlike the patch window's, this download gives a file up in silence and goes on with the others.
        Assert.Null(Question);
        Assert.DoesNotContain("Max retry limit reached. Aborting.", Game.Log.Failures);

        Publish("2");
        if (Directory.Exists(Game.Data[fault]))
            Directory.Delete(Game.Data[fault]);
        FetchJapanese();
        Assert.Equal(fetched.Split(' '), Fetched);
        Assert.Equal(("ChineseSimplified,Japanese", "B"), (Stored("ExtraAssets"), Stored("bundles/b")));
    }

    [Fact]
    public void A_missed_list_puts_no_old_file_over_a_language_that_is_installed()
    {
        Game.Data.Write("ExtraAssets", "Japanese");
        Game.Data.Write("bundles/a", "new");
        PublishVoice("2", Upload(2, "a", "old"));
        Server.On(ListPath("3"), new Answer("", 503));

        FetchJapanese();

        Assert.Equal("new", Stored("bundles/a"));
    }

    [Theory]
    [InlineData("", "1", "The chain loops or breaks off! the version '2' leads back to '1', a loop")]
    [InlineData("", "gone", "The chain loops or breaks off! the version '2' names the next version 'gone', which is not on the chain")]
    [InlineData("", "", null)]
    [InlineData("no base", "3", "No version of the chain is a base build, with an empty pathVersion.")]
    public void A_chain_with_no_way_from_a_base_build_to_the_latest_records_nothing(
        string firstPath, string next, string? why)
    {
        Server.On(ChainPath, Chain(Link("1", "2", firstPath), Link("2", next), Link("3", "")));

        FetchJapanese();

        Assert.Equal(
            [.. why is null ? [] : new[] { "[ExtraAssetsUpdate::GetNeedDownloadVersion] " + why }, NotAdded],
            Game.Log.Failures);
        Assert.Equal("ChineseSimplified", Stored("ExtraAssets"));
    }

    [Fact]
    public void A_lone_base_build_has_no_list_to_miss_and_a_missing_language_file_counts_as_empty()
    {
        Server.On(ChainPath, Chain(Link("3", "", path: "")));

        FetchJapanese(before: () => File.Delete(Game.Data["ExtraAssets"]));

        Assert.Equal(Patches + "patch_assets_Manifest.yaml", Server.Requests[^1].Path);
        Assert.Equal(",Japanese", Stored("ExtraAssets"));
    }

    private void PublishVoice(string version, params string[] records) =>
        Server.On(ListPath(version), $"ExtraAssets: {{ Japanese: [{string.Join(", ", records)}] }}");

    private void FetchJapanese(Action? before = null)
    {
        Play();
        before?.Invoke();
        var finishes = 0;
        new ExtraAssetsUpdate(Window, "Japanese", () => finishes++, (count, total) => progress.Add((count, total)))
            .StartDownload();
        Game.RunUntil(() => finishes > 0);
        Game.Step(5);
        Assert.Equal(1, finishes);
    }
}
