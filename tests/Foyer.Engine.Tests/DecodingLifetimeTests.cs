namespace Foyer.Engine.Tests;

public sealed class DecodingLifetimeTests : IDisposable
{
    private const int Passes = 300;

    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_long_clip_whose_owner_is_destroyed_while_it_is_decoded_stops_early_and_is_not_handed_over()
    {
        // Five minutes of the tone, which decode into some 50 MB of samples.
        var tone = OggFile.Packets(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Sounds", "tone.ogg")));
        var audio = Enumerable.Repeat(tone[3..], Passes).SelectMany(static pass => pass);
        var file = OggFile.Build([.. tone[..3], .. audio], 22_050L * Passes);
        var clipBytes = 22_050L * 2 * sizeof(float) * Passes;
        host.Data.WriteArchive("music.archive", writer => writer.Add("music.ogg", file));
        using var archive = Archive.Open(host.Data["music.archive"], 8)!;
        var owner = TestHost.Spawn<TaskHost>();
        PendingAsset<AudioClip>? pending = null;

        var before = GC.GetTotalAllocatedBytes(precise: true);
        owner.StartTask(Load());

        // Counted, not timed: once the worker has made more than it read, it is decoding, and only then does the owner
        // go. A worker that ends first fails the test below.
        SpinWait.SpinUntil(() => pending!.Ready.IsCompleted || Allocated() > 4L * file.Length + (2 << 20));
        owner.SceneObject.DestroyNow();
        host.RunUntil(() => pending!.Ready.IsCompleted);

        Assert.IsAssignableFrom<OperationCanceledException>(pending!.Ready.Exception?.InnerException);

        // The clip is made whole, at the length that the file declares, before decoding starts; a decoder that went on
        // to the end would allocate as much again for its own work.
        Assert.InRange(Allocated(), 0, clipBytes * 3 / 2);
        Assert.Null(pending.Take());
        Assert.Empty(host.Log.Entries);

        long Allocated() => GC.GetTotalAllocatedBytes(precise: true) - before;

        IEnumerable<Wait> Load()
        {
            pending = archive.LoadAsync<AudioClip>("music");
            yield return Wait.For(pending.Ready);
        }
    }
}
