namespace Foyer.Tweening;

/// <summary>What the angles of a rotation tween mean.</summary>
public enum RotationMode
{
    /// <summary>The rotation to end at, reached the shortest way.</summary>
    Shortest,

    /// <summary>The angles to end at, from present ones between 0 and 360: 720 is two turns.</summary>
    FullTurns,

    /// <summary>A turn to add, about the world's axes.</summary>
    AddAboutWorld,

    /// <summary>A turn to add, about the object's own axes.</summary>
    AddAboutSelf,
}
