using Foyer.Engine;

/// <summary>Hides a node of an effect, and shows it once its own delay and those above it have passed.</summary>
public class Delay : Behaviour
{
    /// <summary>This node's own delay, in seconds of game time.</summary>
    public float delayTime;

    // The start can come after the show, which it must not undo.
    private bool isYetToHide = true;

    /// <inheritdoc/>
    protected override void OnWake()
    {
        if (GetComponent<Duration>() is null)
            Log.Error($"节点 {Name} 未挂载Duration脚本");
        else
            CallLater(nameof(Play), SceneObject.ComponentsAbove<Delay>().Sum(static delay => delay.delayTime));
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        // Hiding this node keeps the delays below it from starting, so they hide now: else they would flash up with it.
        foreach (var delay in SceneObject.ComponentsBelow<Delay>().Where(static it => it.Enabled).ToList())
        {
            if (delay.isYetToHide)
                delay.Show(false);
        }
    }

    private void Play() => Show(true);

    private void Show(bool isShown)
    {
        isYetToHide = false;
        SceneObject.IsActive = isShown;
    }
}
