using Foyer.Engine;

namespace UITween;

/// <summary>An animation of the UI. Every kind is played, stopped, rewound, reversed and reset alike.</summary>
public class UITweenBase : Behaviour
{
    /// <summary>A label for whoever edits the tween.</summary>
    public string tweenName = "";

    /// <summary>The seconds of one pass; set when the component wakes.</summary>
    public float duration;

    /// <summary>Kept for the game's code; the tween itself never reads it.</summary>
    public bool shutRayCast;

    /// <summary>The number of passes of each play; -1 loops for ever.</summary>
    public int loopCount = 1;

    /// <summary>Plays from the beginning.</summary>
    public virtual void Play() { }

    /// <summary>Pauses where the animation is.</summary>
    public virtual void Stop() { }

    /// <summary>Calls <see cref="ResetState"/>, then plays back from the present position.</summary>
    public virtual void PlayBackwards() => ResetState();

    /// <summary>Pauses at the beginning.</summary>
    public virtual void Rewind() { }

    /// <summary>Gives the last entry's target its <b>end</b> value; a scale gets its start value.</summary>
    public virtual void ResetState() { }

    /// <summary>Called when the component wakes.</summary>
    protected virtual void Init() { }

    /// <summary>Called when the component is destroyed.</summary>
    protected virtual void CleanUp() { }

    /// <inheritdoc/>
    protected sealed override void OnWake() => Init();

    /// <inheritdoc/>
    protected sealed override void OnDestroyed() => CleanUp();
}
