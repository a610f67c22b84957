namespace Foyer.UI.Tests;

/// <summary>
/// A document's pictures, painted ahead on a worker. Each test makes its host on a thread of its own, as a window's
/// main thread is, not on the pool thread that it runs on.
/// </summary>
public sealed class PaintingAheadTests
{
    [Fact]
    public void A_document_s_picture_first_shown_while_every_worker_is_busy_is_painted_at_once_on_the_main_thread() =>
        StarvedPool.OnOwnThread(static () =>
        {
            using var game = new TestHost();
            var canvas = TestHost.Spawn<Canvas>();
            using (var pool = new StarvedPool())
            {
                Pictures.Show(canvas, Pictures.Drawing(Pictures.Triangle));
                game.Step();
                Assert.False(pool.HasLapsed, "The frame waited for the busy pool.");
            }

            Assert.Equal(Pictures.Orange, Pictures.Corner(game));
            Assert.Empty(game.Log.Entries);
        });

    [Fact]
    public void A_document_s_picture_is_painted_ahead_as_it_was_loaded_whatever_changes_meanwhile() =>
        StarvedPool.OnOwnThread(static () =>
        {
            using var game = new TestHost();
            var canvas = TestHost.Spawn<Canvas>();
            Drawing drawing;
            using (new StarvedPool())
            {
                // Changed before the worker begins, and changed back once it has painted, past its figure with no path.
                drawing = Pictures.Show(canvas, Pictures.Drawing(Pictures.Triangle, "{ Path: none }"));
                drawing.Figures[0].Fill = Color.Parse("#00ff00ff");
            }

            Patience.Until(() => game.Log.Failures.Length == 1, "The worker never painted.");
            drawing.Figures[0].Fill = Color.Parse("#ff800080");
            game.Step();

            Assert.Equal(Pictures.Orange, Pictures.Corner(game));
            Assert.Equal(["'none' is no SVG path."], game.Log.Failures);
        });
}
