using System.Runtime.CompilerServices;
using Foyer.Engine;

namespace UtilityLibs;

public static partial class TransformExtensions
{
    /// <summary>Sets the local scale.</summary>
    public static void SetLocalScale(this Transform transform, Vector3 scale, Axis axis = Axis.XYZ) =>
        new LocalScale(transform).Set(scale, axis);

    /// <summary>Sets the local scale, with one number for every axis.</summary>
    public static void SetLocalScale(this Transform transform, float scale, Axis axis = Axis.XYZ) =>
        transform.SetLocalScale(new Vector3(scale), axis);

    /// <summary>Adds to the local scale at once, whatever the frame's time.</summary>
    public static void ScaleLocal(this Transform transform, Vector3 scale, Axis axis = Axis.XYZ) =>
        transform.SetLocalScale(transform.LocalScale + scale, axis);

    /// <summary>Adds to the local scale at once, whatever the frame's time, the same on every axis.</summary>
    public static void ScaleLocal(this Transform transform, float scale, Axis axis = Axis.XYZ) =>
        transform.ScaleLocal(new Vector3(scale), axis);

    /// <summary>Brings the local scale one step nearer to a target.</summary>
    public static void ScaleLocalTowards(
        this Transform transform,
        Vector3 targetScale,
        float speed,
        InterpolationModes interpolation,
        Axis axis = Axis.XYZ) =>
        new LocalScale(transform).Approach(targetScale, speed, interpolation, axis);

    /// <summary>Eases the local scale towards a target.</summary>
    public static void ScaleLocalTowards(
        this Transform transform, Vector3 targetScale, float speed, Axis axis = Axis.XYZ) =>
        transform.ScaleLocalTowards(targetScale, speed, InterpolationModes.Quadratic, axis);

    /// <summary>Brings the local scale one step nearer to one number on every axis.</summary>
    public static void ScaleLocalTowards(
        this Transform transform,
        float targetScale,
        float speed,
        InterpolationModes interpolation,
        Axis axis = Axis.XYZ) =>
        transform.ScaleLocalTowards(new Vector3(targetScale), speed, interpolation, axis);

    /// <summary>Eases the local scale towards one number on every axis.</summary>
    public static void ScaleLocalTowards(
        this Transform transform, float targetScale, float speed, Axis axis = Axis.XYZ) =>
        transform.ScaleLocalTowards(new Vector3(targetScale), speed, axis);

    /// <summary>Swings the local scale about a centre.</summary>
    public static void OscillateLocalScale(
        this Transform transform, Vector3 frequency, Vector3 amplitude, Vector3 center, Axis axis = Axis.XYZ) =>
        new LocalScale(transform).Swing(frequency, amplitude, center, axis);

    /// <summary>Swings the local scale about 1.</summary>
    public static void OscillateLocalScale(
        this Transform transform, Vector3 frequency, Vector3 amplitude, Axis axis = Axis.XYZ) =>
        transform.OscillateLocalScale(frequency, amplitude, Vector3.One, axis);

    /// <summary>Swings the local scale about a centre, the same on every axis.</summary>
    [OverloadResolutionPriority(Literals.ZeroIsANumber)]
    public static void OscillateLocalScale(
        this Transform transform, float frequency, float amplitude, float center, Axis axis = Axis.XYZ) =>
        transform.OscillateLocalScale(new Vector3(frequency), new Vector3(amplitude), new Vector3(center), axis);

    /// <summary>Swings the local scale about 1, the same on every axis.</summary>
    public static void OscillateLocalScale(
        this Transform transform, float frequency, float amplitude, Axis axis = Axis.XYZ) =>
        transform.OscillateLocalScale(new Vector3(frequency), new Vector3(amplitude), axis);

    /// <summary>Reverses the sign of the local scale.</summary>
    public static void FlipLocalScale(this Transform transform, Axis axis = Axis.XYZ) =>
        transform.SetLocalScale(-transform.LocalScale, axis);

    private readonly struct LocalScale(Transform transform) : IQuantity
    {
        public EngineObject Owner => transform;

        public Vector3 Value { get => transform.LocalScale; set => transform.LocalScale = value; }
    }
}
