using Foyer.Engine;

namespace UtilityLibs;

public static partial class Rigidbody2DExtension
{
    /// <summary>Sets the angle about z, in degrees.</summary>
    public static void SetEulerAngles(this Body2D body, float angle) => body.TurnTo(angle);

    /// <summary>Changes the angle at some degrees a second.</summary>
    public static void Rotate(this Body2D body, float rotation) => new Angle(body).Step(new Vector3(rotation), Axis.Z);

    /// <summary>Brings the angle one step nearer to a target.</summary>
    public static void RotateTowards(
        this Body2D body,
        float targetAngle,
        float speed,
        InterpolationModes interpolation = InterpolationModes.Quadratic) =>
        new Angle(body).Approach(new Vector3(targetAngle), speed, interpolation, Axis.Z);

    /// <summary>Swings the angle about a centre.</summary>
    public static void OscillateEulerAngles(this Body2D body, float frequency, float amplitude, float center = 0) =>
        new Angle(body).Swing(new Vector3(frequency), new Vector3(amplitude), new Vector3(center), Axis.Z);

    private readonly struct Angle(Body2D body) : IQuantity
    {
        public static float Seconds => GameTime.FixedStep;

        public static bool IsAngles => true;

        public EngineObject Owner => body;

        public Vector3 Value { get => body.Transform.EulerAngles; set => body.TurnTo(value.Z); }
    }
}
