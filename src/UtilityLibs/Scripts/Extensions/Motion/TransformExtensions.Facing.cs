using Foyer.Engine;

namespace UtilityLibs;

public static partial class TransformExtensions
{
    private const float InstantDamping = 100;

    /// <summary>This frame's rotation on the way to pointing the x axis at a point; more damping is quicker.</summary>
    public static Quaternion LookingAt2D(
        this Transform transform, Vector3 target, float angleOffset = 0, float damping = InstantDamping)
    {
        var direction = (target - transform.Position).Direction();
        var radians = MathF.Atan2(direction.Y, direction.X) + float.DegreesToRadians(angleOffset);
        var goal = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians);
        return Quaternion.Lerp(transform.Rotation, goal, Scalar.Clamp(GameTime.Delta * damping, 0, 1));
    }

    /// <summary>This frame's rotation on the way to pointing the x axis at another transform.</summary>
    public static Quaternion LookingAt2D(
        this Transform transform, Transform target, float angleOffset = 0, float damping = InstantDamping) =>
        transform.LookingAt2D(target.Position, angleOffset, damping);

    /// <summary>Turns in the plane to point the x axis at a point; more damping is quicker.</summary>
    public static void LookAt2D(
        this Transform transform, Vector3 target, float angleOffset = 0, float damping = InstantDamping) =>
        transform.Rotation = transform.LookingAt2D(target, angleOffset, damping);

    /// <summary>Turns in the plane to point the x axis at another transform.</summary>
    public static void LookAt2D(
        this Transform transform, Transform target, float angleOffset = 0, float damping = InstantDamping) =>
        transform.LookAt2D(target.Position, angleOffset, damping);
}
