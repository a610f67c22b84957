namespace Foyer.Engine;

/// <summary>One thing that an animated object can be doing.</summary>
public sealed class AnimationState
{
    /// <summary>What the state is played by; unique within its layer.</summary>
    public string Name { get; set; } = "";

    /// <summary>The seconds that one round of the state lasts.</summary>
    public float Length { get; set; } = 1;

    /// <summary>The state that follows after one round; without one, the state repeats.</summary>
    public string? Next { get; set; }

    /// <summary>How far a second of the state carries the object, along the object's own axes.</summary>
    public Vector3 RootVelocity { get; set; }

    /// <summary>Who is told of the state's course.</summary>
    public List<StateBehaviour> Behaviours { get; set; } = [];
}
