/*
 * Follows a patch from the version chain to the recorded version, with whole runs against a real
 * server. Files are downloaded into cache, checked by hash, moved to bundles once all have
 * arrived, and only then is the version written. The tests break one stage at a time, by a bad
 * answer, a silent server, a blocked path or a missed list, and check what was fetched, stored,
 * logged and asked. Many play twice, to show that the next pass resumes without repeating finished
 * work.
 */
namespace EasyAsset.Tests;

public sealed class PatchTests : PatchFixture
{
    /// <summary>
    /// The braces are plain text here: the test that uses these lines replaces {list} and {url}
    /// itself.
    /// </summary>
    private const string Unparsed = "StringConvert PatchVersionAssetsManifest Error, DataAsText: {list}";
    private const string Refused = "[PatchVersionAssetsManifest] Refused {url}: ";

    /// <summary>
    /// True while either setting is on, so a false result shows that both were released.
    /// </summary>
    private static bool IsKeptAwake => Device.KeepsScreenAwake || Application.RunsInBackground;

    [Fact]
    public void Later_versions_win_and_the_version_is_recorded_after_the_content()
    {
        // Both patches hold a file named a. Version 3 comes later in the chain, so 2/a is never
        // requested.
        Publish("2", Upload(2, "a", "old"), Upload(2, "图 #1%20", "B"));
        Publish("3", Upload(3, "c", "C"), Upload(3, "a", "new"));
        var shown = new List<string>();

        Open();
        // The condition is evaluated again and again during the run, so it also checks what must
        // hold in between: no version before c is applied, and the device awake while progress
        // shows.
        Game.RunUntil(() =>
        {
            shown.Add($"{Window.title.Text} {Window.tip.Text}");
            Assert.True(Stored("version") is null || Stored("bundles/c") == "C");
            if (Window.tip.Text != "" && !HasLaunched)
                Assert.True(Device.KeepsScreenAwake && Application.RunsInBackground);
            return HasLaunched;
        });

        Assert.Equal([Server.Url + "/patch/Android"], Verdicts);
        Assert.Equal(["3/a", "2/图 #1%20", "3/c"], Fetched);
        Assert.Equal(("new", "B", "3"), (Stored("bundles/a"), Stored("bundles/图 #1%20"), Stored("version")));
        Assert.Equal("3", Window.localVersion);
        // Distinct keeps the first sighting of a line. The title changes to applying while the tip
        // still reads 3/3 from the download, so that line comes first, and the 3/3 that ends the
        // applying is dropped as a repeat.
        Assert.Equal(
            ["资源更新 1/3", "资源更新 2/3", "资源更新 3/3", "正在应用资源 3/3", "正在应用资源 1/3", "正在应用资源 2/3"],
            shown.Distinct().Where(line => line.Contains('/')));
        // The folders used for downloading are gone after a complete patch.
        Assert.Equal(["bundles"], Directory.GetDirectories(Game.Data.Path).Select(Path.GetFileName));
        Assert.Empty(Game.Log.Failures);
        Assert.False(IsKeptAwake);
    }

    [Fact]
    public void Only_what_is_missing_is_fetched_and_only_what_was_verified_is_applied()
    {
        // Five states of a file: in place, downloaded but not applied, in place with old content,
        // half downloaded, and in place but unreadable.
        string[] names = ["installed", "staged", "outdated", "torn", "locked"];
        Publish("3", [.. names.Select(name => Upload(3, name, "good"))]);
        Game.Data.Write("bundles/installed", "good");
        Game.Data.Write("cache/installed", "stale");
        Game.Data.Write("cache/staged", "good");
        Game.Data.Write("bundles/outdated", "old");
        Game.Data.Write("cache/torn", "go");
        Game.Data.Write("bundles/stranger", "kept");

        Open();
        // While the file is held open without sharing, its hash cannot be read, so it counts as
        // missing. The lock ends once the download title shows, early enough for the file to be
        // replaced.
        using (File.Open(Game.Data.Write("bundles/locked", "good"), FileMode.Open, FileAccess.Read, FileShare.None))
            Game.RunUntil(() => Window.title.Text == "资源更新");
        Settle();

        Assert.Equal(["3/outdated", "3/torn", "3/locked"], Fetched);
        Assert.All(names, name => Assert.Equal("good", Stored("bundles/" + name)));
        // A file that no list names is left alone, and the count covers all five names though only
        // three were fetched.
        Assert.Equal(("kept", "5/5"), (Stored("bundles/stranger"), Window.tip.Text));
    }

    [Fact]
    public void Three_failed_tries_lead_to_the_retry_box_and_a_new_pass_resumes()
    {
        Publish("3", Upload(3, "a", "A"), Upload(3, "b", "good"), Upload(3, "c", "C"));
        // The answers are given in turn: a 503 status, wrong content, a body cut after 2 bytes,
        // and at last the right file, which only the pass after the retry box reaches.
        Server.On(Patches + "3/b", new Answer("good", 503), "evil", new Answer("good") { CutAfter = 2 }, "good");
        var url = Server.Url + Patches + "3/b";

        Open();
        Game.RunUntil(() => Game.Log.Failures is not []);
        // The wait before the second try is longer than 1.9 seconds, so b has been requested just
        // once by now, and c not at all.
        Game.RunFor(1.9);
        Assert.Equal(["3/a", "3/b"], Fetched);
        Settle();

        Assert.Equal((RetryQuestion, false), (Question, IsKeptAwake));
        // The finished file waits in cache, the failed one leaves nothing there, and nothing is
        // applied while a file is missing.
        Assert.Equal(("A", null, null), (Stored("cache/a"), Stored("cache/b"), Stored("bundles/a")));
        // A bad status and a wrong hash both end in the state Finished, as the answer was
        // complete, while the cut one ends in Error, followed by its exception.
        Assert.Collection(
            Game.Log.Lines.SkipWhile(line => !line.StartsWith("ERROR", StringComparison.Ordinal)),
            line => Assert.Equal($"ERROR Down AB Fail state:Finished  path:{url}", line),
            line => Assert.Equal("WARN Retrying... Attempt 1/3", line),
            line => Assert.Equal($"ERROR Down AB Fail state:Finished  path:{url}", line),
            line => Assert.Equal($"ERROR The hash of b differs: expected {Hash("good")}, received {Hash("evil")}", line),
            line => Assert.Equal("WARN Retrying... Attempt 2/3", line),
            line => Assert.Equal($"ERROR Down AB Fail state:Error  path:{url}", line),
            line => Assert.Matches(@"^ERROR .+\\n\s+at ", line),
            line => Assert.Equal("ERROR Max retry limit reached. Aborting.", line));

        Click("Yes");
        Settle();
        // The new pass takes a from cache and starts at b: three failed requests, one good one,
        // then c.
        Assert.Equal(["3/a", "3/b", "3/b", "3/b", "3/b", "3/c"], Fetched);
        Assert.Equal((true, "good", "3"), (HasLaunched, Stored("bundles/b"), Stored("version")));
    }

    [Fact]
    public void A_file_longer_than_its_limit_fails_each_try_unwritten()
    {
        Publish("3", Upload(3, "b", "B"));
        // The answer claims one byte more than the limit and stalls after its first byte, so the
        // failure has to come from the claimed length and not from a received body.
        Server.On(Patches + "3/b", new Answer("B") { ClaimedLength = AnswerLimits.File + 1, StallAfter = 1 });
        var failed = $"Down AB Fail state:Error  path:{Server.Url}{Patches}3/b";

        // The limit of a file, or the room on a disk with less free than that.
        const string Passed = "^The answer (passes its limit of 4096 MiB|does not fit in the .+ that the disk can spare)"
            + @": it is 4,294,967,297 bytes long\.\n";

        Play();

        Assert.Equal(RetryQuestion, Question);
        Assert.Equal(["3/b", "3/b", "3/b"], Fetched);
        // Three tries of two lines each and the closing line, seven in all.
        Assert.Collection(
            Game.Log.Failures,
            [
                .. Enumerable.Repeat<Action<string>[]>(
                    [line => Assert.Equal(failed, line), line => Assert.Matches(Passed, line)], 3).SelectMany(it => it),
                line => Assert.Equal("Max retry limit reached. Aborting.", line),
            ]);

        // Nothing was spooled, staged or applied: the data folder holds what it held.
        Assert.Equal(["ExtraAssets"], Directory.EnumerateFiles(Game.Data.Path, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Game.Data.Path, path)));
    }

    [Fact]
    public void A_file_whose_server_falls_silent_is_retried_with_the_reason_after_each_failure()
    {
        // The short limit also holds after Play has restarted the client, and keeps three stalled
        // tries quick.
        Game.Restart(options => options with { StallLimit = TimeSpan.FromMilliseconds(200) });
        Publish("3", Upload(3, "b", "B"));
        Server.On(Patches + "3/b", new Answer("B") { StallAfter = 0 });
        var failed = $"Down AB Fail state:Stalled  path:{Server.Url}{Patches}3/b";
        var why = $"The server at {new Uri(Server.Url).Authority} sent nothing for 0.2 s.";

        Play();

        Assert.Equal(RetryQuestion, Question);
        Assert.Equal(
            [failed, why, failed, why, failed, why, "Max retry limit reached. Aborting."],
            Game.Log.Failures);
    }

    [Theory]
    [InlineData("HTTPCache")]
    [InlineData("cache")]
    [InlineData("bundles")]
    [InlineData("bundles/b/in the way")]
    public void A_write_that_fails_ends_at_the_retry_box_as_often_as_it_takes(string obstacle)
    {
        // An empty file named like a folder blocks that folder. The last row instead makes b a
        // folder that is not empty, where the file b should go.
        Publish("3", Upload(3, "a", "A"), Upload(3, "b", "B"));
        Game.Data.Write(obstacle, "");

        Play();
        // Retrying with the obstacle still in place has to lead back to the same box.
        Click("Yes");
        Settle();
        Assert.Equal((RetryQuestion, false, null), (Question, IsKeptAwake, Stored("version")));

        // The file goes first, because Directory.Delete refuses a folder that still has content.
        File.Delete(Game.Data[obstacle]);
        if (Directory.Exists(Game.Data["bundles/b"]))
            Directory.Delete(Game.Data["bundles/b"]);
        Click("Yes");
        Settle();
        // How often a file is requested depends on the obstacle, so only the distinct names are
        // compared.
        Assert.Equal(["3/a", "3/b"], Fetched.Distinct());
        Assert.Equal(("A", "B", "3"), (Stored("bundles/a"), Stored("bundles/b"), Stored("version")));
    }

    [Fact]
    public void A_version_that_cannot_be_written_stays_whole_and_the_game_starts()
    {
        Publish("3", Upload(3, "a", "A"));
        // A folder holds the name version.partial, so the new version cannot be written. The old 2
        // has to survive in the file and in the window, and the game still launches with the new
        // content.
        Game.Data.Write("version", "2");
        Directory.CreateDirectory(Game.Data["version.partial"]);

        Play();

        Assert.Equal((true, "A", "2", "2"), (HasLaunched, Stored("bundles/a"), Stored("version"), Window.localVersion));
    }

    /// <summary>A list that does not parse is logged as the text it is; one that is refused, by what is wrong.</summary>
    [Theory]
    [InlineData("Assets: []", "DownManifest Error  path:{url}", 404)]
    [InlineData("", Unparsed)]
    [InlineData("Surprise: 1", Unparsed)]
    [InlineData("Assets: [~]", Refused + "an entry of Assets is empty")]
    [InlineData("Assets: [{ name: a }]", Refused + "the file 'a' in Assets has no hash")]
    [InlineData("Assets: [{ name: '', hash: f }]", Refused + "the name '' in Assets is not one plain file name")]
    [InlineData("Assets: [{ name: '..', hash: f }]", Refused + "the name '..' in Assets is not one plain file name")]
    [InlineData(
        "Assets: [{ name: fine, hash: f }, { name: ../version, hash: f }]",
        Refused + "the name '../version' in Assets is not one plain file name")]
    [InlineData(
        @"ExtraAssets: { ChineseSimplified: [{ name: '..\version', hash: f }] }",
        Refused + @"the name '..\version' in ExtraAssets 'ChineseSimplified' is not one plain file name")]
    public void A_list_that_is_missed_holds_the_version_back_until_the_next_start(
        string list, string line, int status = 200)
    {
        // Only the list of version 2 is bad. That of version 3 arrives and is applied.
        Server.On(ListPath("2"), new Answer(list, status));
        Publish("3", Upload(3, "b", "B"));

        Play();
        // Recording 3 now would hide the files of version 2 from later starts, so the version
        // stays unwritten although b is in place.
        Assert.Equal((true, "B", null), (HasLaunched, Stored("bundles/b"), Stored("version")));
        Assert.Equal(
            line.Replace("{url}", Server.Url + ListPath("2")).Replace("{list}", list),
            Game.Log.Failures[^1]);

        // The next start goes through both lists again. It finds b in place and requests only a.
        Publish("2", Upload(2, "a", "A"));
        Play();
        Assert.Equal(["3/b", "2/a"], Fetched);
        Assert.Equal(("A", "3"), (Stored("bundles/a"), Stored("version")));
    }

    [Fact]
    public void A_list_that_never_ends_is_cut_off_at_its_limit_and_missed()
    {
        // The text parses from its beginning, so only the limit on its length can turn it away.
        Server.On(ListPath("2"), new Answer("Assets: []\n#" + new string('#', 64 * 1024)) { IsEndless = true });
        Publish("3", Upload(3, "b", "B"));

        Play();

        Assert.Equal((true, "B", null), (HasLaunched, Stored("bundles/b"), Stored("version")));
        Assert.Equal(
            [$"DownManifest Error  path:{Server.Url}{ListPath("2")}", "The answer passes its limit of 256 MiB."],
            Game.Log.Failures);
    }

    [Fact]
    public void A_chain_that_ends_short_of_the_latest_holds_the_version_back_until_it_is_linked()
    {
        // Version 2 names no next version, so the walk from 1 never reaches 3, although 3 is known
        // as the latest.
        Server.On(ChainPath, Chain(Link("1", "2"), Link("2", ""), Link("3", "")));
        Publish("2", Upload(2, "a", "A"));
        Publish("3", Upload(3, "b", "B"));

        Play();
        Assert.Equal((true, "3", null), (HasLaunched, Window.latestVersion, Stored("version")));

        Server.On(ChainPath, Chain(Link("1", "2"), Link("2", "3"), Link("3", "")));
        Play();
        // The requests of both starts together: each file was fetched once.
        Assert.Equal(["2/a", "3/b"], Fetched);
        Assert.Equal(("B", "3"), (Stored("bundles/b"), Stored("version")));
    }

    [Fact]
    public void A_base_build_has_no_list_to_miss()
    {
        // Version 2 has an empty path here and therefore no list. Were that counted as a missed
        // list, version 3 would not be recorded.
        Server.On(ChainPath, Chain(Link("1", "2"), Link("2", "3", path: ""), Link("3", "")));
        Publish("3", Upload(3, "a", "A"));

        Play();

        Assert.Equal("3", Stored("version"));
    }
}
