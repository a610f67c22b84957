/*
 * Checks how clips get into the playlist and out of it, by resource path, by folder or by
 * download, and what is logged when that fails. The tests write files into the host's install or
 * let a test server answer, then compare the clips' names in playlist order.
 */
namespace Audio.Tests;

public sealed class PlaylistTests : AudioTest
{
    private static IEnumerable<string> Names => Manager.Playlist.Select(clip => clip.Name);

    [Fact]
    public void Clips_come_from_the_resources_by_path_and_by_folder()
    {
        Host.Install.Write("Resources/tunes/Cello.wav", Tone.Wav(Low));
        Host.Install.Write("Resources/tunes/bell.wav", Tone.Wav(High));
        Host.Install.Write("Resources/tunes/notes.txt", "No sound.");

        Manager.PlayBGM("tunes/Cello");
        Manager.PlayVoice("tunes/notes");
        AssertHeard(low: 1, high: 0);
        var missing = $"ERROR AudioClip 'tunes/notes' not found at location {Host.Install["Resources/tunes/notes"]}";
        // The voice is still announced, without a name, after its clip was not found: a text file
        // at the path is no clip.
        Assert.Equal([missing, "INFO PlayVoice: "], Host.Log.Lines);

        var bell = Manager.LoadClip("tunes/bell", addToPlaylist: true);
        Manager.LoadPlaylist("tunes", overwrite: false);
        Manager.LoadPlaylist("nothing", overwrite: true);
        Manager.RemoveFromPlaylist(Tone.Clip(Low, name: "cello"));
        // The folder gives Cello before bell. A folder without clips leaves the list alone even
        // with overwrite, and "cello" does not match "Cello".
        Assert.Equal(["bell", "Cello", "bell"], Names);
        Assert.Equal(["cello does not exist in the playlist."], Host.Log.At(LogLevel.Warning));

        Manager.RemoveFromPlaylist(bell);
        // Of the two entries named bell, the later one goes.
        Assert.Equal(["bell", "Cello"], Names);
        Manager.LoadPlaylist("tunes", overwrite: true);
        Assert.Equal(["Cello", "bell"], Names);
    }

    [Fact]
    public void A_path_that_is_not_given_is_one_error_and_changes_nothing()
    {
        Manager.AddToPlaylist(Tone.Clip(Low, name: "kept"));
        string path = null!;

        Manager.PlayBGM(path, MusicTransition.Swift);
        Assert.Null(Manager.LoadClip(path, addToPlaylist: true));
        Manager.LoadPlaylist(path, overwrite: true);

        Assert.Equal(["kept"], Names);
        Assert.False(Manager.IsMusicPlaying);
        // PlayBGM loads its path through LoadClip, so its error bears that name.
        string[] refusals = ["LoadClip", "LoadClip", "LoadPlaylist"];
        Assert.Equal(
            refusals.Select(name => $"[AudioManager.{name}] path is null; nothing was done."),
            Host.Log.At(LogLevel.Error));
    }

    [Theory]
    [InlineData("/a%20tune.wav?v=2", AudioFormat.Wav, "a tune", "^$")]
    [InlineData("/a%20tune.wav?v=2", AudioFormat.Mp3, null, "^ERROR Cannot load .*: this sound is Wav, not Mp3$")]
    [InlineData("/missing.wav", AudioFormat.Wav, null, "^$")]
    [InlineData("/cut.wav", AudioFormat.Unknown, null, "^INFO Error downloading audio clip at .*/cut.wav : .+$")]
    public void A_download_always_calls_back(string path, AudioFormat format, string? name, string log)
    {
        using var server = new TestServer();
        Host.Engine.Options.TrustedRoots.Add(server.Certificate);
        server.On("/a tune.wav?v=2", Tone.Wav(Low));
        server.On("/cut.wav", new Answer(Tone.Wav(Low)) { CutAfter = 100 });
        var result = new TaskCompletionSource<AudioClip?>();

        // SetResult throws when called twice, so the result can take only one callback; it is null
        // when the load failed.
        Manager.LoadClip(server.Url + path, format, addToPlaylist: true, result.SetResult);

        // The name is the last part of the path, decoded, without extension or query. A failed
        // load adds nothing to the playlist.
        Assert.Equal(name, Host.Await(result.Task)?.Name);
        Assert.Equal(name, Names.SingleOrDefault());
        Assert.Matches(log, string.Concat(Host.Log.Lines));
    }
}
