using System.Runtime.CompilerServices;
using Foyer.Engine;

namespace UtilityLibs;

public static partial class TransformExtensions
{
    /// <summary>Sets the world angles.</summary>
    public static void SetEulerAngles(this Transform transform, Vector3 angles, Axis axis = Axis.XYZ) =>
        new WorldAngles(transform).Set(angles, axis);

    /// <summary>Sets the world angles, with one number for every axis.</summary>
    public static void SetEulerAngles(this Transform transform, float angle, Axis axis = Axis.XYZ) =>
        transform.SetEulerAngles(new Vector3(angle), axis);

    /// <summary>Changes the world angles at some degrees a second.</summary>
    public static void Rotate(this Transform transform, Vector3 rotation, Axis axis = Axis.XYZ) =>
        new WorldAngles(transform).Step(rotation, axis);

    /// <summary>Changes the world angles at some degrees a second, the same on every axis.</summary>
    public static void Rotate(this Transform transform, float rotation, Axis axis = Axis.XYZ) =>
        transform.Rotate(new Vector3(rotation), axis);

    /// <summary>Brings the world angles one step nearer to a target.</summary>
    public static void RotateTowards(
        this Transform transform,
        Vector3 targetAngles,
        float speed,
        InterpolationModes interpolation,
        Axis axis = Axis.XYZ) =>
        new WorldAngles(transform).Approach(targetAngles, speed, interpolation, axis);

    /// <summary>Eases the world angles towards a target.</summary>
    public static void RotateTowards(
        this Transform transform, Vector3 targetAngles, float speed, Axis axis = Axis.XYZ) =>
        transform.RotateTowards(targetAngles, speed, InterpolationModes.Quadratic, axis);

    /// <summary>Brings the world angles one step nearer to one number on every axis.</summary>
    public static void RotateTowards(
        this Transform transform,
        float targetAngle,
        float speed,
        InterpolationModes interpolation,
        Axis axis = Axis.XYZ) =>
        transform.RotateTowards(new Vector3(targetAngle), speed, interpolation, axis);

    /// <summary>Eases the world angles towards one number on every axis.</summary>
    public static void RotateTowards(this Transform transform, float targetAngle, float speed, Axis axis = Axis.XYZ) =>
        transform.RotateTowards(new Vector3(targetAngle), speed, axis);

    /// <summary>Swings the world angles about a centre.</summary>
    public static void OscillateEulerAngles(
        this Transform transform, Vector3 frequency, Vector3 amplitude, Vector3 center, Axis axis = Axis.XYZ) =>
        new WorldAngles(transform).Swing(frequency, amplitude, center, axis);

    /// <summary>Swings the world angles about 0.</summary>
    public static void OscillateEulerAngles(
        this Transform transform, Vector3 frequency, Vector3 amplitude, Axis axis = Axis.XYZ) =>
        transform.OscillateEulerAngles(frequency, amplitude, Vector3.Zero, axis);

    /// <summary>Swings the world angles about a centre, the same on every axis.</summary>
    [OverloadResolutionPriority(Literals.ZeroIsANumber)]
    public static void OscillateEulerAngles(
        this Transform transform, float frequency, float amplitude, float center, Axis axis = Axis.XYZ) =>
        transform.OscillateEulerAngles(new Vector3(frequency), new Vector3(amplitude), new Vector3(center), axis);

    /// <summary>Swings the world angles about 0, the same on every axis.</summary>
    public static void OscillateEulerAngles(
        this Transform transform, float frequency, float amplitude, Axis axis = Axis.XYZ) =>
        transform.OscillateEulerAngles(new Vector3(frequency), new Vector3(amplitude), axis);

    private readonly struct WorldAngles(Transform transform) : IQuantity
    {
        public static bool IsAngles => true;

        public EngineObject Owner => transform;

        public Vector3 Value { get => transform.EulerAngles; set => transform.EulerAngles = value; }
    }
}
