using System.Runtime.CompilerServices;
using Foyer.Engine;

namespace UtilityLibs;

public static partial class TransformExtensions
{
    /// <summary>Sets the local angles.</summary>
    public static void SetLocalEulerAngles(this Transform transform, Vector3 angles, Axis axis = Axis.XYZ) =>
        new LocalAngles(transform).Set(angles, axis);

    /// <summary>Sets the local angles, with one number for every axis.</summary>
    public static void SetLocalEulerAngles(this Transform transform, float angle, Axis axis = Axis.XYZ) =>
        transform.SetLocalEulerAngles(new Vector3(angle), axis);

    /// <summary>Changes the local angles at some degrees a second.</summary>
    public static void RotateLocal(this Transform transform, Vector3 rotation, Axis axis = Axis.XYZ) =>
        new LocalAngles(transform).Step(rotation, axis);

    /// <summary>Changes the local angles at some degrees a second, the same on every axis.</summary>
    public static void RotateLocal(this Transform transform, float rotation, Axis axis = Axis.XYZ) =>
        transform.RotateLocal(new Vector3(rotation), axis);

    /// <summary>Brings the local angles one step nearer to a target.</summary>
    public static void RotateLocalTowards(
        this Transform transform,
        Vector3 targetAngles,
        float speed,
        InterpolationModes interpolation,
        Axis axis = Axis.XYZ) =>
        new LocalAngles(transform).Approach(targetAngles, speed, interpolation, axis);

    /// <summary>Eases the local angles towards a target.</summary>
    public static void RotateLocalTowards(
        this Transform transform, Vector3 targetAngles, float speed, Axis axis = Axis.XYZ) =>
        transform.RotateLocalTowards(targetAngles, speed, InterpolationModes.Quadratic, axis);

    /// <summary>Brings the local angles one step nearer to one number on every axis.</summary>
    public static void RotateLocalTowards(
        this Transform transform,
        float targetAngle,
        float speed,
        InterpolationModes interpolation,
        Axis axis = Axis.XYZ) =>
        transform.RotateLocalTowards(new Vector3(targetAngle), speed, interpolation, axis);

    /// <summary>Eases the local angles towards one number on every axis.</summary>
    public static void RotateLocalTowards(
        this Transform transform, float targetAngle, float speed, Axis axis = Axis.XYZ) =>
        transform.RotateLocalTowards(new Vector3(targetAngle), speed, axis);

    /// <summary>Swings the local angles about a centre.</summary>
    public static void OscillateLocalEulerAngles(
        this Transform transform, Vector3 frequency, Vector3 amplitude, Vector3 center, Axis axis = Axis.XYZ) =>
        new LocalAngles(transform).Swing(frequency, amplitude, center, axis);

    /// <summary>Swings the local angles about <b>1</b> degree, not 0.</summary>
    public static void OscillateLocalEulerAngles(
        this Transform transform, Vector3 frequency, Vector3 amplitude, Axis axis = Axis.XYZ) =>
        transform.OscillateLocalEulerAngles(frequency, amplitude, Vector3.One, axis);

    /// <summary>Swings the local angles about a centre, the same on every axis.</summary>
    [OverloadResolutionPriority(Literals.ZeroIsANumber)]
    public static void OscillateLocalEulerAngles(
        this Transform transform, float frequency, float amplitude, float center, Axis axis = Axis.XYZ) =>
        transform.OscillateLocalEulerAngles(new Vector3(frequency), new Vector3(amplitude), new Vector3(center), axis);

    /// <summary>Swings the local angles about <b>1</b> degree, not 0, the same on every axis.</summary>
    public static void OscillateLocalEulerAngles(
        this Transform transform, float frequency, float amplitude, Axis axis = Axis.XYZ) =>
        transform.OscillateLocalEulerAngles(new Vector3(frequency), new Vector3(amplitude), axis);

    private readonly struct LocalAngles(Transform transform) : IQuantity
    {
        public static bool IsAngles => true;

        public EngineObject Owner => transform;

        public Vector3 Value { get => transform.LocalEulerAngles; set => transform.LocalEulerAngles = value; }
    }
}
