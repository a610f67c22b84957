/*
 * Covers motion cases that need particular numbers: scaling under a flat parent, facing a point,
 * an undefined interpolation, and the turning and phase of flat bodies. A child transform under a
 * plain parent is the common subject, and the constructor steps once so that a frame's delta
 * exists. Moves of bodies are read after a further step, which carries them out.
 */
namespace UtilityLibs.Tests;

public sealed class MotionTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly Transform transform = new SceneObject(parent: new SceneObject().Transform).Transform;

    public MotionTests() => host.Step();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_world_scale_is_set_and_flipped_through_the_parent_and_a_flat_axis_is_left_alone()
    {
        transform.Parent!.LocalScale = new Vector3(2, 0, 3);
        transform.LocalScale = new Vector3(1, 1, 0.11f);

        // X becomes 4 / 2 = 2. The parent's Y is 0, which no local value can make up for, so Y
        // stays 1; Z is outside the mask and must come back exactly.
        transform.SetScale(4, Axis.XY);
        transform.FlipScale(Axis.X);
        Assert.Equal(new(-2, 1, 0.11f), transform.LocalScale);

        transform.FlipLocalScale();
        Assert.Equal(new(2, -1, -0.11f), transform.LocalScale);
    }

    [Fact]
    public void Facing_a_point_turns_about_z_at_once_unless_it_is_damped()
    {
        var target = new SceneObject().Transform;
        (transform.Position, target.Position) = (new(1, 1, 0), new(1, 5, 9));

        // The target lies straight up once Z is ignored, at 90 degrees. Damping of 25 over a delta
        // of 0.02 covers half the way, hence 45.
        Assert.Equal(45, Euler.FromRotation(transform.LookingAt2D(target, 0, damping: 25)).Z, 1e-3);
        // Looking at its own position gives no direction, so only the offset of 30 remains.
        Assert.Equal(30, Euler.FromRotation(transform.LookingAt2D(transform, 30)).Z, 1e-3);
        Assert.Equal(Quaternion.Identity, transform.Rotation);

        transform.LookAt2D(target);
        Near.Equal(new(0, 0, 90), transform.EulerAngles);
    }

    [Fact]
    public void An_unknown_interpolation_does_nothing_not_even_cancel_a_move()
    {
        var body = transform.SceneObject.AddComponent<Body3D>();

        body.SetPosition(1);
        // The value 2 is no defined mode. The call must return before it replaces the pending move
        // to 1.
        body.TranslateTowards(50, speed: 9, (InterpolationModes)2);
        host.Step();

        Assert.Equal(Vector3.One, transform.Position);
    }

    [Fact]
    public void A_flat_body_turns_about_z_by_the_fixed_step()
    {
        GameTime.FixedStep = 0.01f;
        var body = transform.SceneObject.AddComponent<Body2D>();

        Turns(to: 10, () => body.SetEulerAngles(10));
        Turns(to: 12, () => body.Rotate(200));
        // The short way from 12 to 352 is -20 degrees; 50 * 0.01 covers half of it and ends at 2.
        // The linear form below moves 0.5 degrees instead. Each call starts where the previous one
        // ended, so their order matters.
        Turns(to: 2, () => body.RotateTowards(352, speed: 50));
        Turns(to: 1.5f, () => body.RotateTowards(352, speed: 50, InterpolationModes.Linear));
        Turns(to: 90 + (5 * MathF.Sin(body.InstanceId / 1000)), () => body.OscillateEulerAngles(0, 5, 90));

        void Turns(float to, Action call)
        {
            call();
            host.Step();
            Near.Equal(new(0, 0, to), transform.EulerAngles);
        }
    }

    [Fact]
    public void A_flat_body_takes_the_phase_of_its_position_from_its_transform()
    {
        // An object and its transform take two ids, so the body's falls into the next thousand.
        for (var i = 0; i < 500; i++)
            _ = new SceneObject();
        var body = transform.SceneObject.AddComponent<Body2D>();

        // A first argument of 0 takes time out of the sine and leaves just the phase.
        body.OscillatePosition(0, 1);
        host.Step();
        body.OscillateVelocity(0, 1);

        Assert.Equal(MathF.Sin(transform.InstanceId / 1000), transform.Position.X, 1e-4);
        Assert.Equal(MathF.Sin(body.InstanceId / 1000), body.Velocity.X, 1e-4);
    }
}
