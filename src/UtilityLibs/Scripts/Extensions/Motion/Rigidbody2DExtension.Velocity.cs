using System.Runtime.CompilerServices;
using Foyer.Engine;

namespace UtilityLibs;

/// <summary>
/// Drives a flat body from fixed-step code. Its position and its angle change at the next step, so of several
/// calls for one of them in one step only the last counts.
/// </summary>
public static partial class Rigidbody2DExtension
{
    /// <summary>Sets the velocity.</summary>
    public static void SetVelocity(this Body2D body, Vector2 velocity, Axis axis = Axis.XY) =>
        new Velocity(body).Set(velocity.AsVector3(), axis);

    /// <summary>Sets the velocity, with one number for every axis.</summary>
    public static void SetVelocity(this Body2D body, float velocity, Axis axis = Axis.XY) =>
        body.SetVelocity(new Vector2(velocity), axis);

    /// <summary>Adds one step of an acceleration to the velocity.</summary>
    public static void Accelerate(this Body2D body, Vector2 acceleration, Axis axis = Axis.XY) =>
        new Velocity(body).Step(acceleration.AsVector3(), axis);

    /// <summary>Adds one step of an acceleration to the velocity, the same on every axis.</summary>
    public static void Accelerate(this Body2D body, float acceleration, Axis axis = Axis.XY) =>
        body.Accelerate(new Vector2(acceleration), axis);

    /// <summary>Brings the velocity one step nearer to a target.</summary>
    public static void AccelerateTowards(
        this Body2D body,
        Vector2 targetAcceleration,
        float speed,
        InterpolationModes interpolation,
        Axis axis = Axis.XY) =>
        new Velocity(body).Approach(targetAcceleration.AsVector3(), speed, interpolation, axis);

    /// <summary>Eases the velocity towards a target.</summary>
    public static void AccelerateTowards(
        this Body2D body, Vector2 targetAcceleration, float speed, Axis axis = Axis.XY) =>
        body.AccelerateTowards(targetAcceleration, speed, InterpolationModes.Quadratic, axis);

    /// <summary>Brings the velocity one step nearer to one number on every axis.</summary>
    public static void AccelerateTowards(
        this Body2D body,
        float targetAcceleration,
        float speed,
        InterpolationModes interpolation,
        Axis axis = Axis.XY) =>
        body.AccelerateTowards(new Vector2(targetAcceleration), speed, interpolation, axis);

    /// <summary>Eases the velocity towards one number on every axis.</summary>
    public static void AccelerateTowards(
        this Body2D body, float targetAcceleration, float speed, Axis axis = Axis.XY) =>
        body.AccelerateTowards(new Vector2(targetAcceleration), speed, axis);

    /// <summary>Swings the velocity about a centre.</summary>
    public static void OscillateVelocity(
        this Body2D body, Vector2 frequency, Vector2 amplitude, Vector2 center, Axis axis = Axis.XY) =>
        new Velocity(body).Swing(frequency.AsVector3(), amplitude.AsVector3(), center.AsVector3(), axis);

    /// <summary>Swings the velocity about 0.</summary>
    public static void OscillateVelocity(this Body2D body, Vector2 frequency, Vector2 amplitude, Axis axis = Axis.XY) =>
        body.OscillateVelocity(frequency, amplitude, Vector2.Zero, axis);

    /// <summary>Swings the velocity about a centre, the same on every axis.</summary>
    [OverloadResolutionPriority(Literals.ZeroIsANumber)]
    public static void OscillateVelocity(
        this Body2D body, float frequency, float amplitude, float center, Axis axis = Axis.XY) =>
        body.OscillateVelocity(new Vector2(frequency), new Vector2(amplitude), new Vector2(center), axis);

    /// <summary>Swings the velocity about 0, the same on every axis.</summary>
    public static void OscillateVelocity(this Body2D body, float frequency, float amplitude, Axis axis = Axis.XY) =>
        body.OscillateVelocity(new Vector2(frequency), new Vector2(amplitude), axis);

    private readonly struct Velocity(Body2D body) : IQuantity
    {
        public static float Seconds => GameTime.FixedStep;

        public EngineObject Owner => body;

        public Vector3 Value { get => body.Velocity.AsVector3(); set => body.Velocity = value.AsVector2(); }
    }
}
