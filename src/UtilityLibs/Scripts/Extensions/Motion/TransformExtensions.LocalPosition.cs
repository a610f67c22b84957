using System.Runtime.CompilerServices;
using Foyer.Engine;

namespace UtilityLibs;

public static partial class TransformExtensions
{
    /// <summary>Sets the local position.</summary>
    public static void SetLocalPosition(this Transform transform, Vector3 position, Axis axis = Axis.XYZ) =>
        new LocalPosition(transform).Set(position, axis);

    /// <summary>Sets the local position, with one number for every axis.</summary>
    public static void SetLocalPosition(this Transform transform, float position, Axis axis = Axis.XYZ) =>
        transform.SetLocalPosition(new Vector3(position), axis);

    /// <summary>Changes the local position at some units a second.</summary>
    public static void TranslateLocal(this Transform transform, Vector3 translation, Axis axis = Axis.XYZ) =>
        new LocalPosition(transform).Step(translation, axis);

    /// <summary>Changes the local position at some units a second, the same on every axis.</summary>
    public static void TranslateLocal(this Transform transform, float translation, Axis axis = Axis.XYZ) =>
        transform.TranslateLocal(new Vector3(translation), axis);

    /// <summary>Brings the local position one step nearer to a target.</summary>
    public static void TranslateLocalTowards(
        this Transform transform,
        Vector3 targetPosition,
        float speed,
        InterpolationModes interpolation,
        Axis axis = Axis.XYZ) =>
        new LocalPosition(transform).Approach(targetPosition, speed, interpolation, axis);

    /// <summary>Eases the local position towards a target.</summary>
    public static void TranslateLocalTowards(
        this Transform transform, Vector3 targetPosition, float speed, Axis axis = Axis.XYZ) =>
        transform.TranslateLocalTowards(targetPosition, speed, InterpolationModes.Quadratic, axis);

    /// <summary>Brings the local position one step nearer to one number on every axis.</summary>
    public static void TranslateLocalTowards(
        this Transform transform,
        float targetPosition,
        float speed,
        InterpolationModes interpolation,
        Axis axis = Axis.XYZ) =>
        transform.TranslateLocalTowards(new Vector3(targetPosition), speed, interpolation, axis);

    /// <summary>Eases the local position towards one number on every axis.</summary>
    public static void TranslateLocalTowards(
        this Transform transform, float targetPosition, float speed, Axis axis = Axis.XYZ) =>
        transform.TranslateLocalTowards(new Vector3(targetPosition), speed, axis);

    /// <summary>Swings the local position about a centre.</summary>
    public static void OscillateLocalPosition(
        this Transform transform, Vector3 frequency, Vector3 amplitude, Vector3 center, Axis axis = Axis.XYZ) =>
        new LocalPosition(transform).Swing(frequency, amplitude, center, axis);

    /// <summary>Swings the local position about 0.</summary>
    public static void OscillateLocalPosition(
        this Transform transform, Vector3 frequency, Vector3 amplitude, Axis axis = Axis.XYZ) =>
        transform.OscillateLocalPosition(frequency, amplitude, Vector3.Zero, axis);

    /// <summary>Swings the local position about a centre, the same on every axis.</summary>
    [OverloadResolutionPriority(Literals.ZeroIsANumber)]
    public static void OscillateLocalPosition(
        this Transform transform, float frequency, float amplitude, float center, Axis axis = Axis.XYZ) =>
        transform.OscillateLocalPosition(new Vector3(frequency), new Vector3(amplitude), new Vector3(center), axis);

    /// <summary>Swings the local position about 0, the same on every axis.</summary>
    public static void OscillateLocalPosition(
        this Transform transform, float frequency, float amplitude, Axis axis = Axis.XYZ) =>
        transform.OscillateLocalPosition(new Vector3(frequency), new Vector3(amplitude), axis);

    private readonly struct LocalPosition(Transform transform) : IQuantity
    {
        public EngineObject Owner => transform;

        public Vector3 Value { get => transform.LocalPosition; set => transform.LocalPosition = value; }
    }
}
