using System.Runtime.CompilerServices;
using Foyer.Engine;

namespace UtilityLibs;

public static partial class Rigidbody2DExtension
{
    /// <summary>Sets the position.</summary>
    public static void SetPosition(this Body2D body, Vector2 position, Axis axis = Axis.XY) =>
        new Position(body).Set(position.AsVector3(), axis);

    /// <summary>Sets the position, with one number for every axis.</summary>
    public static void SetPosition(this Body2D body, float position, Axis axis = Axis.XY) =>
        body.SetPosition(new Vector2(position), axis);

    /// <summary>Changes the position at some units a second.</summary>
    public static void Translate(this Body2D body, Vector2 translation, Axis axis = Axis.XY) =>
        new Position(body).Step(translation.AsVector3(), axis);

    /// <summary>Changes the position at some units a second, the same on every axis.</summary>
    public static void Translate(this Body2D body, float translation, Axis axis = Axis.XY) =>
        body.Translate(new Vector2(translation), axis);

    /// <summary>Brings the position one step nearer to a target.</summary>
    public static void TranslateTowards(
        this Body2D body, Vector2 targetPosition, float speed, InterpolationModes interpolation, Axis axis = Axis.XY) =>
        new Position(body).Approach(targetPosition.AsVector3(), speed, interpolation, axis);

    /// <summary>Eases the position towards a target.</summary>
    public static void TranslateTowards(this Body2D body, Vector2 targetPosition, float speed, Axis axis = Axis.XY) =>
        body.TranslateTowards(targetPosition, speed, InterpolationModes.Quadratic, axis);

    /// <summary>Brings the position one step nearer to one number on every axis.</summary>
    public static void TranslateTowards(
        this Body2D body, float targetPosition, float speed, InterpolationModes interpolation, Axis axis = Axis.XY) =>
        body.TranslateTowards(new Vector2(targetPosition), speed, interpolation, axis);

    /// <summary>Eases the position towards one number on every axis.</summary>
    public static void TranslateTowards(this Body2D body, float targetPosition, float speed, Axis axis = Axis.XY) =>
        body.TranslateTowards(new Vector2(targetPosition), speed, axis);

    /// <summary>Swings the position about a centre.</summary>
    public static void OscillatePosition(
        this Body2D body, Vector2 frequency, Vector2 amplitude, Vector2 center, Axis axis = Axis.XY) =>
        new Position(body).Swing(frequency.AsVector3(), amplitude.AsVector3(), center.AsVector3(), axis);

    /// <summary>Swings the position about 0.</summary>
    public static void OscillatePosition(this Body2D body, Vector2 frequency, Vector2 amplitude, Axis axis = Axis.XY) =>
        body.OscillatePosition(frequency, amplitude, Vector2.Zero, axis);

    /// <summary>Swings the position about a centre, the same on every axis.</summary>
    [OverloadResolutionPriority(Literals.ZeroIsANumber)]
    public static void OscillatePosition(
        this Body2D body, float frequency, float amplitude, float center, Axis axis = Axis.XY) =>
        body.OscillatePosition(new Vector2(frequency), new Vector2(amplitude), new Vector2(center), axis);

    /// <summary>Swings the position about 0, the same on every axis.</summary>
    public static void OscillatePosition(this Body2D body, float frequency, float amplitude, Axis axis = Axis.XY) =>
        body.OscillatePosition(new Vector2(frequency), new Vector2(amplitude), axis);

    private readonly struct Position(Body2D body) : IQuantity
    {
        public static float Seconds => GameTime.FixedStep;

        public EngineObject Owner => body.Transform;

        public Vector3 Value { get => body.Transform.Position; set => body.MoveTo(value.AsVector2()); }
    }
}
