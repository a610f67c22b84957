/*
 * Checks that PreferenceStore keeps values across a restart of the host, and that unreadable or
 * unwritable files cost no later data. The tests share the static store, which works on
 * preferences.json in the data folder of the fixture's host, and host.Restart stands for the next
 * run.
 */
namespace Foyer.Engine.Tests;

public sealed class PreferenceTests : IDisposable
{
    private readonly TestHost host = new();

    [Fact]
    public void Values_keep_their_kind_and_outlast_the_run()
    {
        PreferenceStore.SetText("name", "玩家\n1");
        PreferenceStore.SetInt("count", -3);
        PreferenceStore.SetFloat("volume", 1f / 3);
        PreferenceStore.SetInt("gone", 1);
        PreferenceStore.Save();
        // Shows that the value was on disk, so its absence after the restart proves that the
        // deletion was saved too.
        Assert.Contains("gone", File.ReadAllText(host.Data["preferences.json"]));
        PreferenceStore.Delete("gone");

        host.Restart();

        Assert.Equal(
            ("玩家\n1", -3, 1f / 3),
            (PreferenceStore.GetText("name"), PreferenceStore.GetInt("count"), PreferenceStore.GetFloat("volume")));
        Assert.Equal((true, false), (PreferenceStore.Has("count"), PreferenceStore.Has("gone")));
        // A value read as another kind counts as missing: the default comes back, not a converted
        // -3.
        Assert.Equal(("", 7f), (PreferenceStore.GetText("count"), PreferenceStore.GetFloat("count", 7)));
    }

    [Fact]
    public void Each_unreadable_file_is_logged_and_set_aside()
    {
        string[] damaged = ["{ \"torn", "null"];
        foreach (var content in damaged)
        {
            host.Data.Write("preferences.json", content);
            PreferenceStore.SetInt("count", 1);
            host.Restart();
        }

        Assert.Equal(1, PreferenceStore.GetInt("count"));
        Assert.Equal(damaged, Directory.GetFiles(host.Data.Path, "*.unreadable*").Order().Select(File.ReadAllText));
        Assert.Equal(2, host.Log.Failures.Length);
    }

    [Fact]
    public void A_failed_save_is_logged_and_made_up_for()
    {
        // A directory of the same name blocks the file. Once it is gone, the restart has to write
        // the change that Save could not.
        var obstacle = Directory.CreateDirectory(host.Data["preferences.json"]);
        PreferenceStore.SetInt("count", 1);
        PreferenceStore.Save();
        obstacle.Delete();

        host.Restart();

        Assert.StartsWith("Cannot save", Assert.Single(host.Log.Failures));
        Assert.Equal(1, PreferenceStore.GetInt("count"));
    }

    public void Dispose() => host.Dispose();
}
