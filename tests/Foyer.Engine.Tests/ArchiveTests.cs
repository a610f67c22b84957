/*
 * Checks how archives behave when their records lie, when the asker is gone or when the engine
 * ends too soon. Write makes a real archive in the host's data folder, and the tests open it at
 * offset 8. Loading goes on in the background, so tests run the host's frames with RunUntil or
 * Await before they look at a result. A refused load shows as null and a logged failure, not as an
 * exception.
 */
using System.Buffers.Binary;

namespace Foyer.Engine.Tests;

public sealed class ArchiveTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each case gets past the checks of those before it. 1,610,612,736 exceeds the fixed limit;
    /// 16,777,216 is below it but more than 1032 × 100 = 103,200; 1,000 is plausible and fails only
    /// against the real data. The last case exaggerates the stored length instead.
    /// </summary>
    [Theory]
    [InlineData(100, 0x6000_0000, "claims 1,610,612,736 bytes, more than 268,435,456")]
    [InlineData(100, 0x0100_0000, "more than 1032 times as many")]
    [InlineData(100, 1_000, "holds 100 bytes, not the 1,000")]
    [InlineData(100, 1_000, "claims 16,777,216 stored bytes, more than the archive holds", 0x0100_0000)]
    public void An_entry_that_claims_a_length_it_lacks_is_refused_before_memory_is_spent(
        int length, int claimed, string reason, int? stored = null)
    {
        var path = Write(("big.bytes", PendingPatch.Noise(length)));
        Claim(path, claimed, stored);
        using var archive = Archive.Open(path, 8)!;

        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Null(archive.Load<TextAsset>("big"));

        // The bound is 1 MiB on this thread, so a buffer of 16 MiB or more, allocated on the
        // strength of a claim, would fail here.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        var line = Assert.Single(host.Log.Failures);
        Assert.StartsWith("Cannot load big.bytes", line);
        Assert.Contains(reason, line);
    }

    [Fact]
    public void A_pending_asset_comes_in_a_later_frame_and_not_for_an_owner_destroyed_meanwhile()
    {
        using var archive = Archive.Open(Write(("a.txt", "a"u8.ToArray()), ("b.txt", "b"u8.ToArray())), 8)!;
        var (owner, gone) = (TestHost.Spawn<TaskHost>(), TestHost.Spawn<TaskHost>());
        PendingAsset<TextAsset>? kept = null, dropped = null;
        // No owner is passed: the load belongs to the behaviour whose task is running when it is
        // asked for.
        owner.StartTask(Steps(() => kept = archive.LoadAsync<TextAsset>("a")));
        gone.StartTask(Steps(() => dropped = archive.LoadAsync<TextAsset>("b")));
        // No frame has run yet, so the owner is gone before its asset can be handed over.
        gone.SceneObject.DestroyNow();
        host.RunUntil(() => kept!.Ready.IsCompleted && dropped!.Ready.IsCompleted);

        Assert.Equal("a", kept!.Take()!.Text);
        // The pending load and a direct one give the same instance.
        Assert.Same(archive.Load<TextAsset>("a"), kept.Take());
        Assert.Null(dropped!.Take());
        // Asking for a type that the entry does not have gives null and logs nothing.
        Assert.Null(archive.LoadAsync<Texture>("a").Take());
        Assert.Empty(host.Log.Entries);

        static IEnumerable<Wait> Steps(Action start)
        {
            start();
            yield return Wait.NextFrame;
        }
    }

    [Fact]
    public void A_pending_asset_taken_before_its_archive_is_open_is_not_waited_for()
    {
        using var archive = Archive.Open(Write(("a.txt", "a"u8.ToArray())), 8)!;
        var opening = new TaskCompletionSource<Archive?>();
        using var bound = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        // If Take did block on the archive, this would release it after 10 seconds, and the test
        // would fail at an assertion instead of hanging.
        bound.Token.Register(() => opening.TrySetResult(archive));
        var pending = Archive.LoadWhenOpen<TextAsset>(opening.Task, "a");

        Assert.Null(pending.Take());
        var line = Assert.Single(host.Log.Failures);
        Assert.StartsWith("Cannot load a yet: it is taken before its source has come", line);
        Assert.False(opening.Task.IsCompleted, "The frame waited for the archive.");

        // The timer may have set the result already, which SetResult would answer with an
        // exception.
        opening.TrySetResult(archive);
        host.RunUntil(() => pending.Ready.IsCompleted);
        Assert.Equal("a", pending.Take()?.Text);
    }

    [LinuxFact]
    public void An_archive_asked_for_by_a_behaviour_that_is_gone_is_not_opened()
    {
        var path = Write(("a.txt", "a"u8.ToArray()));
        Task<Archive?>? opening = null;
        var owner = TestHost.Spawn<TaskHost>();
        owner.StartTask(Steps());

        Assert.Null(host.Await(opening!));
        Assert.Equal(0, OpenHandles(path));

        IEnumerable<Wait> Steps()
        {
            // The owner is destroyed inside its own step, so the request on the next line comes
            // from a behaviour that no longer exists.
            owner.SceneObject.DestroyNow();
            opening = Archive.OpenAsync(path, 8);
            yield break;
        }
    }

    [Fact]
    public void A_scene_is_parsed_away_from_the_frame_that_asks_for_it()
    {
        Archive.Open(Write(("Bad.scene", "[{ name: x, components: [Nonesuch] }]"u8.ToArray())), 8);

        var loading = Scene.LoadAsync("Bad", SceneLoadMode.Single);
        // The scene is broken, so parsing it within the call would already have logged the
        // failure.
        Assert.Empty(host.Log.Entries);

        Assert.Null(host.Await(loading));
        Assert.EndsWith("line 1: the type Nonesuch is unknown", Assert.Single(host.Log.Failures));
    }

    [LinuxFact]
    public void An_archive_that_opens_after_its_engine_has_ended_is_closed_and_a_disposed_one_too()
    {
        // Enough entries for the opening to outlast the host.
        var path = Write([.. Enumerable.Range(0, 20_000).Select(index => ($"{index}.txt", Array.Empty<byte>()))]);
        var opening = Archive.OpenAsync(path, 8);
        host.Engine.Dispose();

        // Either outcome is accepted: no archive at all, or one that is closed.
        Assert.False(opening.GetAwaiter().GetResult()?.IsOpen ?? false);
        Assert.Equal(0, OpenHandles(path));

        using var disposed = new Host(host.Engine.Options);
        // The count of 1 while the archive is open shows that OpenHandles does see it, which gives
        // the zeros their meaning.
        using (Archive.Open(path, 8))
            Assert.Equal(1, OpenHandles(path));
        Assert.Equal(0, OpenHandles(path));
    }

    /// <summary>
    /// Linux keeps a link in this folder for each open descriptor, so the count needs the full path
    /// that the link points to.
    /// </summary>
    private static int OpenHandles(string path) => Directory.GetFiles("/proc/self/fd")
        .Count(link => new FileInfo(link).LinkTarget == path);

    // Changes the length that the zip's records give for its only entry, and the length stored if one is given.
    private static void Claim(string path, int length, int? stored)
    {
        var bytes = File.ReadAllBytes(path);
        // A zip gives an entry's lengths twice, in the local header and in the central directory.
        // The uncompressed length is at byte 22 of the first and 24 of the second, with the stored
        // length 4 bytes before it. Both records are changed so that they agree.
        foreach (var (signature, at) in new[] { (0x04034b50, 22), (0x02014b50, 24) })
        {
            var start = Enumerable.Range(0, bytes.Length - 4)
                .First(index => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(index)) == signature);
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(start + at), length);
            if (stored is not null)
                BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(start + at - 4), stored.Value);
        }

        File.WriteAllBytes(path, bytes);
    }

    private string Write(params (string File, byte[] Content)[] files)
    {
        var name = Path.GetRandomFileName();
        host.Data.WriteArchive(name, writer => Array.ForEach(files, file => writer.Add(file.File, file.Content)));
        return host.Data[name];
    }
}
