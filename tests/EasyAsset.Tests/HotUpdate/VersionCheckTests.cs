namespace EasyAsset.Tests;

public sealed class VersionCheckTests : PatchFixture
{
    public static TheoryData<string, int> UnusableChains => new()
    {
        { Chain(Link("1", "")), 500 },
        { "<html>: [", 200 },
        { "", 200 },
        { Chain(), 200 },
        { Chain(Link("1", ""), "'2': "), 200 },
        { Chain(Link("1", ""), "'2': {}"), 200 },
        { Chain("'1': { version: '1', nextVersion: }"), 200 },
        { Chain(Link("1", "2"), Link("2", "1"), Link("3", "")), 200 },
        { Chain(Link("1", "2"), Link("3", "")), 200 },
        { Chain("'1': { version: '1' }", Link("3", "")), 200 },
    };

    [Fact]
    public void The_splash_shows_two_pages_for_three_seconds_each_before_any_request()
    {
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
        var obstacle = Directory.CreateDirectory(Game.Data["ExtraAssets.partial"]);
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

        Play();
        Assert.True(HasLaunched);
        Assert.Equal(["Japanese"], Window.languages);
    }

    [Fact]
    public void The_patched_version_wins_and_the_last_end_of_the_chain_is_the_latest()
    {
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
        Game.Data.Write("version", version);

        Play();
        Assert.Equal(("请下载最新安装包", null, false), (Question, Stored("version"), Game.Engine.IsQuitting));
        Click(button);

        Assert.True(Game.Engine.IsQuitting);
        Assert.Empty(Verdicts);
    }

    [Theory]
    [MemberData(nameof(UnusableChains))]
    public void An_unusable_chain_fails_the_check_and_keeps_the_version(string chain, int status)
    {
        Server.On(ChainPath, new Answer(chain, status));
        Game.Data.Write("version", "1");

        Play();

        Assert.Equal("get version is error", Game.Log.Failures[^1]);
        Assert.Equal(("1", null), (Stored("version"), Question));
        Assert.NotEmpty(Window.tip.Text);
        Assert.Empty(Verdicts);
    }
}
