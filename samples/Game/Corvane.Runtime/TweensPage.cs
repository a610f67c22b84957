using Drevan;

namespace Corvane;

/// <summary>A panel with states, which needs no code, and an effect that times itself.</summary>
public sealed class TweensPage : Page
{
    private SceneObject? fired;

    public Exemplar Effect { get; set; } = null!;

    public Transform Sky { get; set; } = null!;

    // A delay acts only once, so each firing takes a new instance.
    public void Fire()
    {
        fired?.Destroy();
        fired = Effect.Instantiate(Sky);
    }

    protected override void OnStart() => Fire();
}
