/*
 * Plays the start-up version check against a local test server and a temporary game install, then
 * judges it by what a player or operator would see: windows, questions, stored files, requests and
 * log lines. A test first sets up the server's answer and the stored version, then calls Play, and
 * reads the outcome from the state that PatchFixture shares with it. The chain is a YAML map of
 * versions in which each entry names its successor, and an empty nextVersion marks the end. The
 * tests separate a chain that can't be fetched or used, which keeps the stored version, from a
 * sound chain that lacks the version, which drops it.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace EasyAsset.Tests;

public sealed class VersionCheckTests : PatchFixture
{
    /// <summary>
    /// The {url} mark is filled in by the test that takes the rows, because the server's address is
    /// known only once the fixture is running.
    /// </summary>
    private const string Refused = "[VersionsCorrelationManifest] Refused {url}: ";
    /// <summary>
    /// Rows that expect this line also hold an entry '3' with an empty nextVersion. Without it the
    /// chain would already be refused for having no latest version, and the walk from version 1
    /// would not be reached. With 1 -&gt; 2 -&gt; 1 and a separate 3, the walk comes back to '1'
    /// and reports the loop.
    /// </summary>
    private const string Broken = "[ResourceUpdate::CheckVersion] The chain loops or breaks off! localVersion=1: ";

    /// <summary>Each with the line that says why it was of no use.</summary>
    public static TheoryData<string, int, string> UnusableChains => new()
    {
        { Chain(Link("1", "")), 500, "LoadLatestVersion http request Error, state: Finished  url:{url}" },
        { "<html>: [", 200, "StringConvert VersionsCorrelationManifest Error, DataAsText: <html>: [" },
        { "", 200, "StringConvert VersionsCorrelationManifest Error, DataAsText: " },
        { Chain(), 200, Refused + "no entry has the empty nextVersion that marks the latest version" },
        { Chain(Link("1", ""), "'2': "), 200, Refused + "the entry '2' names no version" },
        { Chain(Link("1", ""), "'2': {}"), 200, Refused + "the entry '2' names no version" },
        {
            Chain("'1': { version: '1', nextVersion: }"), 200,
            Refused + "no entry has the empty nextVersion that marks the latest version"
        },
        {
            Chain(Link("1", "2"), Link("2", "1"), Link("3", "")), 200,
            Broken + "the version '2' leads back to '1', a loop"
        },
        {
            Chain(Link("1", "2"), Link("3", "")), 200,
            Broken + "the version '1' names the next version '2', which is not on the chain"
        },
        {
            Chain("'1': { version: '1' }", Link("3", "")), 200,
            Broken + "the version '1' has no nextVersion, not even the latest's ''"
        },
    };

    [Fact]
    public void The_splash_shows_two_pages_for_three_seconds_each_before_any_request()
    {
        // The checkpoints fall just inside each page: 2.9 s is still the logo, 5.9 s still the
        // description, and 6.1 s is past both, when the slider runs. The request list is read at
        // 5.9 s, before the check may begin.
        Open();
        Game.RunFor(2.9);
        Assert.Equal((true, false, false), Showing());
        Game.RunFor(3);
        Assert.Equal((false, true, false), Showing());
        Assert.Empty(Server.Requests);
        Game.RunFor(0.2);
        Assert.Equal((false, false, true), Showing());

        (bool, bool, bool) Showing() =>
            (Window.Logo!.IsActiveInHierarchy, Window.Desc!.IsActiveInHierarchy, Window.slider!.IsRunning);
    }

    [Fact]
    public void The_voice_is_asked_for_until_the_choice_is_stored_and_brings_its_own_files()
    {
        File.Delete(Game.Data["ExtraAssets"]);
        // A directory under the name of the partial file keeps the choice from being stored, so
        // the first attempt must end in a question with no request sent.
        var obstacle = Directory.CreateDirectory(Game.Data["ExtraAssets.partial"]);
        // The file "hello" is listed twice, as version 2 among the common assets and as version 3
        // for Japanese. Expecting the single fetch 3/hello shows that the voice's entry replaces
        // the common one and that the other language's files are left alone.
        Server.On(ListPath("3"), $$"""
            Assets: [{{Upload(2, "hello", "silent")}}]
            ExtraAssets: { Japanese: [{{Upload(3, "hello", "こんにちは")}}], ChineseSimplified: [{{Upload(3, "zh", "好")}}] }
            """);

        Play();
        Click("Japanese");
        Click("Choose");
        Assert.NotNull(Question);
        Assert.Empty(Server.Requests);

        obstacle.Delete();
        Click("Yes");
        Click("Choose");
        Settle();
        Assert.Equal(["3/hello"], Fetched);
        Assert.Equal(("Japanese", "こんにちは"), (Stored("ExtraAssets"), Stored("bundles/hello")));

        // The second start finds the choice on disk, so it launches without another click.
        Play();
        Assert.True(HasLaunched);
        Assert.Equal(["Japanese"], Window.languages);
    }

    [Fact]
    public void The_patched_version_wins_and_the_last_end_of_the_chain_is_the_latest()
    {
        // Both entries claim to be the latest. With 3 stored, the one empty verdict is reached by
        // taking the later entry, 3, as the latest.
        Server.On(ChainPath, Chain(Link("1", ""), Link("3", "")));
        Game.Data.Write("version", "3");

        Play();

        Assert.Equal([""], Verdicts);
        Assert.Equal("no-cache", Assert.Single(Server.Requests).Headers["Cache-Control"]);
    }

    [Theory]
    [InlineData("0", "Yes")]
    [InlineData("3\n", "No")]
    public void A_version_off_the_chain_is_forgotten_and_either_button_quits(string version, string button)
    {
        // The text is compared as it stands: "3" followed by a line break is not the version "3",
        // so it counts as off the chain just as "0" does.
        Game.Data.Write("version", version);

        Play();
        // The stored version is already gone while the question is still open, before either
        // button is pressed.
        Assert.Equal(("请下载最新安装包", null, false), (Question, Stored("version"), Game.Engine.IsQuitting));
        Click(button);

        Assert.True(Game.Engine.IsQuitting);
        Assert.Empty(Verdicts);
    }

    [Theory]
    [InlineData("down", DownloadState.Error, "The connection to {0} was refused: no server is listening there.")]
    [InlineData("deaf", DownloadState.NoConnection, "No connection was made to {0} within 0.2 s.")]
    [InlineData("silent", DownloadState.Stalled, "The server at {0} sent nothing for 0.2 s.")]
    public void A_chain_that_cannot_be_had_is_followed_by_why(string server, DownloadState state, string why)
    {
        var limit = TimeSpan.FromMilliseconds(200);
        // This listener never accepts or answers. The system may still complete the TCP connection
        // for it, but the https handshake gets no reply, so the connect limit is what ends the
        // attempt.
        using var deaf = new TcpListener(IPAddress.Loopback, 0);
        deaf.Start();
        var origin = server == "deaf" ? $"https://{deaf.LocalEndpoint}" : Server.Url;
        // Just the limit under test is cut to 0.2 s. The other keeps its usual value, so the state
        // that is logged can't come from the wrong timer.
        Game.Restart(options => options with
        {
            ConnectLimit = server == "deaf" ? limit : options.ConnectLimit,
            StallLimit = server == "silent" ? limit : options.StallLimit,
            Settings = new Dictionary<string, string>(options.Settings) { ["staticBaseUrl"] = origin + "/static" },
        });
        Server.On(ChainPath, new Answer(Chain(Link("1", ""))) { StallAfter = 2 });
        // Disposing the server frees its port before the request is made, which turns the attempt
        // into a refused connection.
        if (server == "down")
            Server.Dispose();

        Play();

        Assert.Equal(
            [
                $"LoadLatestVersion http request Error, state: {state}  url:{origin}{ChainPath}",
                string.Format(CultureInfo.InvariantCulture, why, origin[8..]),
                "get version is error",
            ],
            Game.Log.Failures);
    }

    [Fact]
    public void A_long_answer_that_does_not_parse_is_quoted_by_its_start_and_its_length()
    {
        // The nine characters of "<html>: [" and 100,000 more give the 100009 in the expected
        // line. The open bracket is never closed, which makes the YAML invalid.
        var chain = "<html>: [" + new string('x', 100_000);
        Server.On(ChainPath, chain);

        Play();

        Assert.Equal(
            $"StringConvert VersionsCorrelationManifest Error, DataAsText: {chain[..1024]}… (100009 characters in all)",
            Game.Log.Failures[^2]);
        // Twice the excerpt length leaves room for the words around a quotation, but not for a
        // whole answer.
        Assert.All(Game.Log.Lines, line => Assert.InRange(line.Length, 0, 2 * Log.ExcerptLength));
    }

    [Fact]
    public void A_long_version_or_folder_from_the_chain_is_quoted_by_its_start_and_its_length()
    {
        // A key spelt out after "?" may be as long as the server likes.
        var (version, folder) = (new string('v', 2_000), new string('p', 2_000));
        // The chain is sound and leads from 1 to the long version, so the check goes on to fetch a
        // manifest from the long folder. The server has no answer set for that folder, and the
        // failed download quotes the path as well.
        Server.On(
            ChainPath,
            $"VersionsCorrelation:\n  {Link("1", version)}\n  ? '{version}'\n"
                + $"  : {{ version: '{version}', pathVersion: '{folder}', nextVersion: '' }}\n");

        Play();

        Assert.Contains($"latestVersion:{Log.Excerpt(version)}", Game.Log.At(LogLevel.Warning));
        Assert.Contains(
            Game.Log.Failures, line => line.StartsWith("DownManifest Error  path:", StringComparison.Ordinal));
        Assert.All(Game.Log.Lines, line => Assert.InRange(line.Length, 0, 2 * Log.ExcerptLength));
    }

    [Theory]
    [MemberData(nameof(UnusableChains))]
    public void An_unusable_chain_fails_the_check_and_keeps_the_version(string chain, int status, string why)
    {
        // The first row sends a valid chain with status 500, so the status alone must fail it.
        Server.On(ChainPath, new Answer(chain, status));
        Game.Data.Write("version", "1");

        Play();

        // The last two failures are compared, since other lines may come before them. The reason
        // must stand directly before the closing line.
        Assert.Equal(
            [why.Replace("{url}", Server.Url + ChainPath), "get version is error"], Game.Log.Failures[^2..]);
        Assert.Equal(("1", null), (Stored("version"), Question));
        Assert.NotEmpty(Window.tip.Text);
        Assert.Empty(Verdicts);
    }
}
