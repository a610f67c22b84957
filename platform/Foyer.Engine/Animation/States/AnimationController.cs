namespace Foyer.Engine;

/// <summary>A state machine: each layer runs one state at a time, and begins anew whenever this is enabled.</summary>
public sealed class AnimationController : Behaviour
{
    private readonly List<LayerRun> runs = [];

    /// <summary>The layers, stepped in this order.</summary>
    public List<AnimationLayer> Layers { get; set; } = [];

    /// <summary>The state that a layer is in; null before its first frame, and while this is not running.</summary>
    public StateInfo? CurrentState(int layerIndex = 0) => RunOf(layerIndex).Current;

    /// <summary>Changes a layer's state at the next animation step; a running state begins again.</summary>
    /// <exception cref="ArgumentException">The layer has no such state.</exception>
    public void Play(string stateName, int layerIndex = 0) => RunOf(layerIndex).Request(stateName);

    internal void Step()
    {
        for (var i = 0; i < Layers.Count && IsRunning; i++)
            RunOf(i).Step();
    }

    /// <inheritdoc/>
    protected override void OnEnabled() => Host.Current.Get<StateMachines>().Members.Add(this);

    /// <inheritdoc/>
    protected override void OnDisabled()
    {
        Host.Current.Get<StateMachines>().Members.Remove(this);
        for (var i = 0; i < runs.Count; i++)
            runs[i].Leave();
    }

    private LayerRun RunOf(int layerIndex)
    {
        while (runs.Count < Layers.Count)
            runs.Add(new LayerRun(this, runs.Count));
        return runs[layerIndex];
    }
}
