using System.Runtime.CompilerServices;
using Foyer.Engine;

namespace UtilityLibs;

public static partial class TransformExtensions
{
    /// <summary>Sets the world position.</summary>
    public static void SetPosition(this Transform transform, Vector3 position, Axis axis = Axis.XYZ) =>
        new WorldPosition(transform).Set(position, axis);

    /// <summary>Sets the world position, with one number for every axis.</summary>
    public static void SetPosition(this Transform transform, float position, Axis axis = Axis.XYZ) =>
        transform.SetPosition(new Vector3(position), axis);

    /// <summary>Changes the world position at some units a second.</summary>
    public static void Translate(this Transform transform, Vector3 translation, Axis axis = Axis.XYZ) =>
        new WorldPosition(transform).Step(translation, axis);

    /// <summary>Changes the world position at some units a second, the same on every axis.</summary>
    public static void Translate(this Transform transform, float translation, Axis axis = Axis.XYZ) =>
        transform.Translate(new Vector3(translation), axis);

    /// <summary>Brings the world position one step nearer to a target.</summary>
    public static void TranslateTowards(
        this Transform transform,
        Vector3 targetPosition,
        float speed,
        InterpolationModes interpolation,
        Axis axis = Axis.XYZ) =>
        new WorldPosition(transform).Approach(targetPosition, speed, interpolation, axis);

    /// <summary>Eases the world position towards a target.</summary>
    public static void TranslateTowards(
        this Transform transform, Vector3 targetPosition, float speed, Axis axis = Axis.XYZ) =>
        transform.TranslateTowards(targetPosition, speed, InterpolationModes.Quadratic, axis);

    /// <summary>Brings the world position one step nearer to one number on every axis.</summary>
    public static void TranslateTowards(
        this Transform transform,
        float targetPosition,
        float speed,
        InterpolationModes interpolation,
        Axis axis = Axis.XYZ) =>
        transform.TranslateTowards(new Vector3(targetPosition), speed, interpolation, axis);

    /// <summary>Eases the world position towards one number on every axis.</summary>
    public static void TranslateTowards(
        this Transform transform, float targetPosition, float speed, Axis axis = Axis.XYZ) =>
        transform.TranslateTowards(new Vector3(targetPosition), speed, axis);

    /// <summary>Swings the world position about a centre.</summary>
    public static void OscillatePosition(
        this Transform transform, Vector3 frequency, Vector3 amplitude, Vector3 center, Axis axis = Axis.XYZ) =>
        new WorldPosition(transform).Swing(frequency, amplitude, center, axis);

    /// <summary>Swings the world position about 0.</summary>
    public static void OscillatePosition(
        this Transform transform, Vector3 frequency, Vector3 amplitude, Axis axis = Axis.XYZ) =>
        transform.OscillatePosition(frequency, amplitude, Vector3.Zero, axis);

    /// <summary>Swings the world position about a centre, the same on every axis.</summary>
    [OverloadResolutionPriority(Literals.ZeroIsANumber)]
    public static void OscillatePosition(
        this Transform transform, float frequency, float amplitude, float center, Axis axis = Axis.XYZ) =>
        transform.OscillatePosition(new Vector3(frequency), new Vector3(amplitude), new Vector3(center), axis);

    /// <summary>Swings the world position about 0, the same on every axis.</summary>
    public static void OscillatePosition(
        this Transform transform, float frequency, float amplitude, Axis axis = Axis.XYZ) =>
        transform.OscillatePosition(new Vector3(frequency), new Vector3(amplitude), axis);

    private readonly struct WorldPosition(Transform transform) : IQuantity
    {
        public EngineObject Owner => transform;

        public Vector3 Value { get => transform.Position; set => transform.Position = value; }
    }
}
