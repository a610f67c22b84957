/*
 * Runs the patch window with the host reporting mobile data: files to fetch bring up a question
 * first, and a patch without files launches directly.
 */
namespace EasyAsset.Tests;

public sealed class MobileDataTests() : PatchFixture(mobileData: true)
{
    [Fact]
    public void Nothing_is_fetched_over_mobile_data_until_the_player_agrees()
    {
        Publish("3", Upload(3, "a", "A"));

        Play();
        Assert.Equal("有新的内容需要更新，建议在wifi环境下更新", Question);
        Click("No");
        Assert.True(Game.Engine.IsQuitting);
        // Refusing quits the game before any file is requested.
        Assert.Empty(Fetched);

        Play();
        Click("Yes");
        Settle();
        Assert.Equal((true, "A"), (HasLaunched, Stored("bundles/a")));
    }

    [Fact]
    public void A_patch_without_files_asks_nothing_and_records_nothing()
    {
        Play();

        Assert.Equal((true, null), (HasLaunched, Stored("version")));
    }
}
