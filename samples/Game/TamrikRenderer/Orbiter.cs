using UtilityLibs;

namespace TamrikRenderer;

/// <summary>A member of a <see cref="Swarm"/>: it circles its parent, bobs, turns, and fades in or out.</summary>
internal sealed class Orbiter : Behaviour
{
    private const float DegreesASecond = 24;
    private const float FadeSpeed = 2;

    private float radius;

    public Renderer Renderer { get; set; } = null!;

    /// <summary>Degrees a second about each axis of the world.</summary>
    public Vector3 Spin { get; set; }

    public bool IsLeaving { get; set; }

    public bool HasLeft => IsLeaving && Renderer.GetColor().A == 0;

    public void Enter(float distance, float angle, Color color)
    {
        (radius, IsLeaving) = (distance, false);
        Transform.SetLocalPosition(new Vector3(radius, 0, 0).Rotate(angle, Vector3.UnitY));
        Transform.SetEulerAngles(new Vector3(0, 0, angle));
        Renderer.SetColor(color with { A = 0 });
    }

    protected override void OnFrame()
    {
        Transform.SetLocalPosition(Transform.LocalPosition.Rotate(DegreesASecond * GameTime.Delta, Vector3.UnitY));
        Transform.OscillateLocalPosition(frequency: 5 / radius, amplitude: 0.15f, Axis.Y);
        Transform.Rotate(Spin);
        Renderer.FadeTowards(IsLeaving ? 0 : 1, FadeSpeed, InterpolationModes.Linear, Channels.A);
    }
}
