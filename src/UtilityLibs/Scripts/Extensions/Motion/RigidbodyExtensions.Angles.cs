using System.Runtime.CompilerServices;
using Foyer.Engine;

namespace UtilityLibs;

public static partial class RigidbodyExtensions
{
    /// <summary>Sets the angles.</summary>
    public static void SetEulerAngles(this Body3D body, Vector3 angles, Axis axis = Axis.XYZ) =>
        new Angles(body).Set(angles, axis);

    /// <summary>Sets the angles, with one number for every axis.</summary>
    public static void SetEulerAngles(this Body3D body, float angle, Axis axis = Axis.XYZ) =>
        body.SetEulerAngles(new Vector3(angle), axis);

    /// <summary>Changes the angles at some degrees a second.</summary>
    public static void Rotate(this Body3D body, Vector3 rotation, Axis axis = Axis.XYZ) =>
        new Angles(body).Step(rotation, axis);

    /// <summary>Changes the angles at some degrees a second, the same on every axis.</summary>
    public static void Rotate(this Body3D body, float rotation, Axis axis = Axis.XYZ) =>
        body.Rotate(new Vector3(rotation), axis);

    /// <summary>Brings the angles one step nearer to a target.</summary>
    public static void RotateTowards(
        this Body3D body, Vector3 targetAngles, float speed, InterpolationModes interpolation, Axis axis = Axis.XYZ) =>
        new Angles(body).Approach(targetAngles, speed, interpolation, axis);

    /// <summary>Eases the angles towards a target.</summary>
    public static void RotateTowards(this Body3D body, Vector3 targetAngles, float speed, Axis axis = Axis.XYZ) =>
        body.RotateTowards(targetAngles, speed, InterpolationModes.Quadratic, axis);

    /// <summary>Brings the angles one step nearer to one number on every axis.</summary>
    public static void RotateTowards(
        this Body3D body, float targetAngle, float speed, InterpolationModes interpolation, Axis axis = Axis.XYZ) =>
        body.RotateTowards(new Vector3(targetAngle), speed, interpolation, axis);

    /// <summary>Eases the angles towards one number on every axis.</summary>
    public static void RotateTowards(this Body3D body, float targetAngle, float speed, Axis axis = Axis.XYZ) =>
        body.RotateTowards(new Vector3(targetAngle), speed, axis);

    /// <summary>Swings the angles about a centre.</summary>
    public static void OscillateEulerAngles(
        this Body3D body, Vector3 frequency, Vector3 amplitude, Vector3 center, Axis axis = Axis.XYZ) =>
        new Angles(body).Swing(frequency, amplitude, center, axis);

    /// <summary>Swings the angles about 0.</summary>
    public static void OscillateEulerAngles(
        this Body3D body, Vector3 frequency, Vector3 amplitude, Axis axis = Axis.XYZ) =>
        body.OscillateEulerAngles(frequency, amplitude, Vector3.Zero, axis);

    /// <summary>Swings the angles about a centre, the same on every axis.</summary>
    [OverloadResolutionPriority(Literals.ZeroIsANumber)]
    public static void OscillateEulerAngles(
        this Body3D body, float frequency, float amplitude, float center, Axis axis = Axis.XYZ) =>
        body.OscillateEulerAngles(new Vector3(frequency), new Vector3(amplitude), new Vector3(center), axis);

    /// <summary>Swings the angles about 0, the same on every axis.</summary>
    public static void OscillateEulerAngles(this Body3D body, float frequency, float amplitude, Axis axis = Axis.XYZ) =>
        body.OscillateEulerAngles(new Vector3(frequency), new Vector3(amplitude), axis);

    private readonly struct Angles(Body3D body) : IQuantity
    {
        public static float Seconds => GameTime.FixedStep;

        public static bool IsAngles => true;

        public EngineObject Owner => body;

        public Vector3 Value { get => body.Transform.EulerAngles; set => body.TurnTo(Euler.ToRotation(value)); }
    }
}
