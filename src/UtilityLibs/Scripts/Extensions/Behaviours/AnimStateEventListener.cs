using Foyer.Engine;

namespace UtilityLibs;

/// <summary>Put a class derived from this on an animated object to hear of its states.</summary>
/// <remarks>Only states that list an <see cref="AnimStateEventAdaptor"/> report here.</remarks>
public class AnimStateEventListener : Behaviour
{
    /// <inheritdoc cref="StateBehaviour.OnStateEnter"/>
    public virtual void OnStateEnter(AnimationController controller, StateInfo stateInfo, int layerIndex) { }

    /// <inheritdoc cref="StateBehaviour.OnStateUpdate"/>
    public virtual void OnStateUpdate(AnimationController controller, StateInfo stateInfo, int layerIndex) { }

    /// <inheritdoc cref="StateBehaviour.OnStateExit"/>
    public virtual void OnStateExit(AnimationController controller, StateInfo stateInfo, int layerIndex) { }

    /// <inheritdoc cref="StateBehaviour.OnStateMove"/>
    public virtual void OnStateMove(AnimationController controller, StateInfo stateInfo, int layerIndex) { }

    /// <inheritdoc cref="StateBehaviour.OnStateIK"/>
    public virtual void OnStateIK(AnimationController controller, StateInfo stateInfo, int layerIndex) { }
}
