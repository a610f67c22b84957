namespace Foyer.Engine;

/// <summary>A body that moves along x and y and turns about z; its depth and its tilt stay as they are.</summary>
public sealed class Body2D : Body
{
    private Vector2? nextPosition;
    private float? nextAngle;

    /// <summary>World units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Goes to a world position at the next step; a later call replaces an earlier one.</summary>
    public void MoveTo(Vector2 position) => nextPosition = position;

    /// <summary>Takes a world angle, in degrees, at the next step; a later call replaces an earlier one.</summary>
    public void TurnTo(float angle) => nextAngle = angle;

    internal override void Step(float seconds)
    {
        var here = Transform.Position;
        if (nextPosition is not null || Velocity != Vector2.Zero)
            Transform.Position = new Vector3((nextPosition ?? here.AsVector2()) + (Velocity * seconds), here.Z);
        if (nextAngle is { } angle)
            Transform.EulerAngles = Transform.EulerAngles with { Z = angle };
        (nextPosition, nextAngle) = (null, null);
    }
}
