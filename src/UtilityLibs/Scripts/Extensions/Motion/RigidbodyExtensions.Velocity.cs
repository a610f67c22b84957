using System.Runtime.CompilerServices;
using Foyer.Engine;

namespace UtilityLibs;

/// <summary>
/// Drives a body from fixed-step code. Its position and its rotation change at the next step, so of several
/// calls for one of them in one step only the last counts.
/// </summary>
public static partial class RigidbodyExtensions
{
    /// <summary>Sets the velocity.</summary>
    public static void SetVelocity(this Body3D body, Vector3 velocity, Axis axis = Axis.XYZ) =>
        new Velocity(body).Set(velocity, axis);

    /// <summary>Sets the velocity, with one number for every axis.</summary>
    public static void SetVelocity(this Body3D body, float velocity, Axis axis = Axis.XYZ) =>
        body.SetVelocity(new Vector3(velocity), axis);

    /// <summary>Adds one step of an acceleration to the velocity.</summary>
    public static void Accelerate(this Body3D body, Vector3 acceleration, Axis axis = Axis.XYZ) =>
        new Velocity(body).Step(acceleration, axis);

    /// <summary>Adds one step of an acceleration to the velocity, the same on every axis.</summary>
    public static void Accelerate(this Body3D body, float acceleration, Axis axis = Axis.XYZ) =>
        body.Accelerate(new Vector3(acceleration), axis);

    /// <summary>Brings the velocity one step nearer to a target.</summary>
    public static void AccelerateTowards(
        this Body3D body,
        Vector3 targetAcceleration,
        float speed,
        InterpolationModes interpolation,
        Axis axis = Axis.XYZ) =>
        new Velocity(body).Approach(targetAcceleration, speed, interpolation, axis);

    /// <summary>Eases the velocity towards a target.</summary>
    public static void AccelerateTowards(
        this Body3D body, Vector3 targetAcceleration, float speed, Axis axis = Axis.XYZ) =>
        body.AccelerateTowards(targetAcceleration, speed, InterpolationModes.Quadratic, axis);

    /// <summary>Brings the velocity one step nearer to one number on every axis.</summary>
    public static void AccelerateTowards(
        this Body3D body,
        float targetAcceleration,
        float speed,
        InterpolationModes interpolation,
        Axis axis = Axis.XYZ) =>
        body.AccelerateTowards(new Vector3(targetAcceleration), speed, interpolation, axis);

    /// <summary>Eases the velocity towards one number on every axis.</summary>
    public static void AccelerateTowards(
        this Body3D body, float targetAcceleration, float speed, Axis axis = Axis.XYZ) =>
        body.AccelerateTowards(new Vector3(targetAcceleration), speed, axis);

    /// <summary>Swings the velocity about a centre.</summary>
    public static void OscillateVelocity(
        this Body3D body, Vector3 frequency, Vector3 amplitude, Vector3 center, Axis axis = Axis.XYZ) =>
        new Velocity(body).Swing(frequency, amplitude, center, axis);

    /// <summary>Swings the velocity about 0.</summary>
    public static void OscillateVelocity(
        this Body3D body, Vector3 frequency, Vector3 amplitude, Axis axis = Axis.XYZ) =>
        body.OscillateVelocity(frequency, amplitude, Vector3.Zero, axis);

    /// <summary>Swings the velocity about a centre, the same on every axis.</summary>
    [OverloadResolutionPriority(Literals.ZeroIsANumber)]
    public static void OscillateVelocity(
        this Body3D body, float frequency, float amplitude, float center, Axis axis = Axis.XYZ) =>
        body.OscillateVelocity(new Vector3(frequency), new Vector3(amplitude), new Vector3(center), axis);

    /// <summary>Swings the velocity about 0, the same on every axis.</summary>
    public static void OscillateVelocity(this Body3D body, float frequency, float amplitude, Axis axis = Axis.XYZ) =>
        body.OscillateVelocity(new Vector3(frequency), new Vector3(amplitude), axis);

    private readonly struct Velocity(Body3D body) : IQuantity
    {
        public static float Seconds => GameTime.FixedStep;

        public EngineObject Owner => body;

        public Vector3 Value { get => body.Velocity; set => body.Velocity = value; }
    }
}
