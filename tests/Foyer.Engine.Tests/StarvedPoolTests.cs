/*
 * Checks that taking a pending asset while StarvedPool holds the workers reads it on the calling
 * thread instead of waiting for one.
 */
namespace Foyer.Engine.Tests;

public sealed class StarvedPoolTests
{
    [Fact]
    public void A_pending_asset_taken_while_every_worker_is_busy_is_read_at_once_on_the_main_thread() =>
        StarvedPool.OnOwnThread(static () =>
        {
            using var host = new TestHost();
            host.Data.WriteArchive("one.archive", "lamp.exemplar", "{ name: lamp }");
            using var archive = Archive.Open(host.Data["one.archive"], 8)!;
            PendingAsset<Exemplar> pending;
            Exemplar? taken;
            // Starved before the load is asked for, so no worker can get to it first.
            using (var pool = new StarvedPool())
            {
                pending = archive.LoadAsync<Exemplar>("lamp");
                taken = pending.Take();
                Assert.False(pool.HasLapsed, "The frame waited for the busy pool.");
            }

            Assert.True(pending.Ready.IsCompletedSuccessfully);
            // Both ways of loading must end at one shared instance.
            Assert.Same(archive.Load<Exemplar>("lamp"), taken);
            Assert.Same(taken, pending.Take());
            Assert.Empty(host.Log.Entries);
        });
}
