/*
 * Checks how a body's movement adds up: a requested move is applied once, at the next step, and
 * velocity adds its share on each step of 1/50 s.
 */
namespace Foyer.Engine.Tests;

public sealed class BodyTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_body_moves_once_at_the_next_step_and_goes_on_by_its_velocity_while_it_runs()
    {
        var body = TestHost.Spawn<Body3D>(body => body.Velocity = new Vector3(0, 50, 0));
        body.MoveTo(new Vector3(7, 0, 0));
        Assert.Equal(Vector3.Zero, body.Transform.Position);

        // The first step goes to x = 7 and adds 50 / 50 = 1 to y, and the next two add 1 each; the
        // three steps while disabled add nothing.
        host.Step(3);
        body.Enabled = false;
        host.Step(3);

        Assert.Equal(new Vector3(7, 3, 0), body.Transform.Position);
    }

    [Fact]
    public void A_flat_body_keeps_its_depth()
    {
        var body = TestHost.Spawn<Body2D>(body => body.Velocity = new Vector2(50, 0));
        body.Transform.Position = new Vector3(0, 0, 5);
        body.MoveTo(new Vector2(1, 2));
        body.TurnTo(30);

        host.Step();

        Assert.Equal(new Vector3(2, 2, 5), body.Transform.Position);
        Assert.Equal(30, body.Transform.EulerAngles.Z, 1e-3);
    }
}
