using System.Runtime.CompilerServices;
using Foyer.Engine;

namespace UtilityLibs;

public static partial class RigidbodyExtensions
{
    /// <summary>Sets the position.</summary>
    public static void SetPosition(this Body3D body, Vector3 position, Axis axis = Axis.XYZ) =>
        new Position(body).Set(position, axis);

    /// <summary>Sets the position, with one number for every axis.</summary>
    public static void SetPosition(this Body3D body, float position, Axis axis = Axis.XYZ) =>
        body.SetPosition(new Vector3(position), axis);

    /// <summary>Changes the position at some units a second.</summary>
    public static void Translate(this Body3D body, Vector3 translation, Axis axis = Axis.XYZ) =>
        new Position(body).Step(translation, axis);

    /// <summary>Changes the position at some units a second, the same on every axis.</summary>
    public static void Translate(this Body3D body, float translation, Axis axis = Axis.XYZ) =>
        body.Translate(new Vector3(translation), axis);

    /// <summary>Brings the position one step nearer to a target.</summary>
    public static void TranslateTowards(
        this Body3D body,
        Vector3 targetPosition,
        float speed,
        InterpolationModes interpolation,
        Axis axis = Axis.XYZ) =>
        new Position(body).Approach(targetPosition, speed, interpolation, axis);

    /// <summary>Eases the position towards a target.</summary>
    public static void TranslateTowards(this Body3D body, Vector3 targetPosition, float speed, Axis axis = Axis.XYZ) =>
        body.TranslateTowards(targetPosition, speed, InterpolationModes.Quadratic, axis);

    /// <summary>Brings the position one step nearer to one number on every axis.</summary>
    public static void TranslateTowards(
        this Body3D body, float targetPosition, float speed, InterpolationModes interpolation, Axis axis = Axis.XYZ) =>
        body.TranslateTowards(new Vector3(targetPosition), speed, interpolation, axis);

    /// <summary>Eases the position towards one number on every axis.</summary>
    public static void TranslateTowards(this Body3D body, float targetPosition, float speed, Axis axis = Axis.XYZ) =>
        body.TranslateTowards(new Vector3(targetPosition), speed, axis);

    /// <summary>Swings the position about a centre.</summary>
    public static void OscillatePosition(
        this Body3D body, Vector3 frequency, Vector3 amplitude, Vector3 center, Axis axis = Axis.XYZ) =>
        new Position(body).Swing(frequency, amplitude, center, axis);

    /// <summary>Swings the position about 0.</summary>
    public static void OscillatePosition(
        this Body3D body, Vector3 frequency, Vector3 amplitude, Axis axis = Axis.XYZ) =>
        body.OscillatePosition(frequency, amplitude, Vector3.Zero, axis);

    /// <summary>Swings the position about a centre, the same on every axis.</summary>
    [OverloadResolutionPriority(Literals.ZeroIsANumber)]
    public static void OscillatePosition(
        this Body3D body, float frequency, float amplitude, float center, Axis axis = Axis.XYZ) =>
        body.OscillatePosition(new Vector3(frequency), new Vector3(amplitude), new Vector3(center), axis);

    /// <summary>Swings the position about 0, the same on every axis.</summary>
    public static void OscillatePosition(this Body3D body, float frequency, float amplitude, Axis axis = Axis.XYZ) =>
        body.OscillatePosition(new Vector3(frequency), new Vector3(amplitude), axis);

    private readonly struct Position(Body3D body) : IQuantity
    {
        public static float Seconds => GameTime.FixedStep;

        public EngineObject Owner => body;

        public Vector3 Value { get => body.Transform.Position; set => body.MoveTo(value); }
    }
}
