/*
 * Checks that a press and release queued before one frame are seen in successive frames, the
 * pointer's later move waiting until after the release.
 */
namespace Foyer.Engine.Tests;

public sealed class InputTests
{
    [Fact]
    public void A_click_quicker_than_a_frame_is_seen_where_it_happened()
    {
        using var host = new TestHost();
        host.Engine.Input.MovePointer(new(5, 5));
        host.Engine.Input.Press(InputKey.MouseLeft);
        host.Engine.Input.Release(InputKey.MouseLeft);
        host.Engine.Input.MovePointer(new(9, 9));

        // The frames run only when ToList enumerates this query.
        var seen = Enumerable.Range(0, 3).Select(_ =>
        {
            host.Step();
            var button = InputKey.MouseLeft;
            return (Input.PointerPosition.X, Input.WasPressed(button), Input.WasReleased(button));
        });

        Assert.Equal([(5, true, false), (5, false, true), (9, false, false)], seen.ToList());
    }
}
