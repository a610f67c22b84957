using System.Runtime.CompilerServices;
using Foyer.Engine;

namespace UtilityLibs;

public static partial class TransformExtensions
{
    /// <summary>Sets the world scale.</summary>
    public static void SetScale(this Transform transform, Vector3 scale, Axis axis = Axis.XYZ) =>
        new WorldScale(transform).Set(scale, axis);

    /// <summary>Sets the world scale, with one number for every axis.</summary>
    public static void SetScale(this Transform transform, float scale, Axis axis = Axis.XYZ) =>
        transform.SetScale(new Vector3(scale), axis);

    /// <summary>Makes the <b>local</b> scale plus an amount the world scale, at once.</summary>
    public static void Scale(this Transform transform, Vector3 scale, Axis axis = Axis.XYZ) =>
        transform.SetScale(transform.LocalScale + scale, axis);

    /// <summary>Makes the <b>local</b> scale plus one number the world scale, at once.</summary>
    public static void Scale(this Transform transform, float scale, Axis axis = Axis.XYZ) =>
        transform.Scale(new Vector3(scale), axis);

    /// <summary>Brings the world scale one step nearer to a target.</summary>
    public static void ScaleTowards(
        this Transform transform,
        Vector3 targetScale,
        float speed,
        InterpolationModes interpolation,
        Axis axis = Axis.XYZ) =>
        new WorldScale(transform).Approach(targetScale, speed, interpolation, axis);

    /// <summary>Eases the world scale towards a target.</summary>
    public static void ScaleTowards(this Transform transform, Vector3 targetScale, float speed, Axis axis = Axis.XYZ) =>
        transform.ScaleTowards(targetScale, speed, InterpolationModes.Quadratic, axis);

    /// <summary>Brings the world scale one step nearer to one number on every axis.</summary>
    public static void ScaleTowards(
        this Transform transform,
        float targetScale,
        float speed,
        InterpolationModes interpolation,
        Axis axis = Axis.XYZ) =>
        transform.ScaleTowards(new Vector3(targetScale), speed, interpolation, axis);

    /// <summary>Eases the world scale towards one number on every axis.</summary>
    public static void ScaleTowards(this Transform transform, float targetScale, float speed, Axis axis = Axis.XYZ) =>
        transform.ScaleTowards(new Vector3(targetScale), speed, axis);

    /// <summary>Swings the world scale about a centre.</summary>
    public static void OscillateScale(
        this Transform transform, Vector3 frequency, Vector3 amplitude, Vector3 center, Axis axis = Axis.XYZ) =>
        new WorldScale(transform).Swing(frequency, amplitude, center, axis);

    /// <summary>Swings the world scale about 1.</summary>
    public static void OscillateScale(
        this Transform transform, Vector3 frequency, Vector3 amplitude, Axis axis = Axis.XYZ) =>
        transform.OscillateScale(frequency, amplitude, Vector3.One, axis);

    /// <summary>Swings the world scale about a centre, the same on every axis.</summary>
    [OverloadResolutionPriority(Literals.ZeroIsANumber)]
    public static void OscillateScale(
        this Transform transform, float frequency, float amplitude, float center, Axis axis = Axis.XYZ) =>
        transform.OscillateScale(new Vector3(frequency), new Vector3(amplitude), new Vector3(center), axis);

    /// <summary>Swings the world scale about 1, the same on every axis.</summary>
    public static void OscillateScale(
        this Transform transform, float frequency, float amplitude, Axis axis = Axis.XYZ) =>
        transform.OscillateScale(new Vector3(frequency), new Vector3(amplitude), axis);

    /// <summary>Reverses the sign of the world scale.</summary>
    public static void FlipScale(this Transform transform, Axis axis = Axis.XYZ) =>
        transform.SetScale(-transform.WorldScale, axis);

    private readonly struct WorldScale(Transform transform) : IQuantity
    {
        public EngineObject Owner => transform;

        public Vector3 Value
        {
            get => transform.WorldScale;
            set
            {
                // An axis that is flat in the world has no ratio to go by, and one that stays must not drift.
                var (local, world) = (transform.LocalScale, transform.WorldScale);
                var isLeftAlone = Vector3.Equals(world, Vector3.Zero) | Vector3.Equals(world, value);
                transform.LocalScale = Vector3.ConditionalSelect(isLeftAlone, local, local / world * value);
            }
        }
    }
}
