namespace Foyer.Engine;

/// <summary>A body that moves and turns in space.</summary>
public sealed class Body3D : Body
{
    private Vector3? nextPosition;
    private Quaternion? nextRotation;

    /// <summary>World units a second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Goes to a world position at the next step; a later call replaces an earlier one.</summary>
    public void MoveTo(Vector3 position) => nextPosition = position;

    /// <summary>Takes a world rotation at the next step; a later call replaces an earlier one.</summary>
    public void TurnTo(Quaternion rotation) => nextRotation = rotation;

    internal override void Step(float seconds)
    {
        if (nextPosition is not null || Velocity != Vector3.Zero)
            Transform.Position = (nextPosition ?? Transform.Position) + (Velocity * seconds);
        if (nextRotation is { } rotation)
            Transform.Rotation = rotation;
        (nextPosition, nextRotation) = (null, null);
    }
}
