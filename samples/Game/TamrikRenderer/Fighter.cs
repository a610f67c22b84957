namespace TamrikRenderer;

/// <summary>Someone in the arena, who gets a label. Monsters circle the player.</summary>
public sealed class Fighter : Behaviour
{
    private const float DegreesPerSecond = 18;

    public bool IsPlayer { get; set; }

    /// <summary>Where the label stands.</summary>
    public Transform Head { get; set; } = null!;

    protected override void OnFrame()
    {
        var turn = Euler.ToRotation(new Vector3(0, DegreesPerSecond * GameTime.Delta, 0));
        Transform.LocalPosition = Vector3.Transform(Transform.LocalPosition, turn);
        Transform.LocalRotation *= turn;
    }
}
