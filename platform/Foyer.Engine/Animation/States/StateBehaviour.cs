namespace Foyer.Engine;

/// <summary>Follows the course of the <see cref="AnimationState"/>s that list it.</summary>
public abstract class StateBehaviour : Component
{
    /// <summary>Called in the state's first frame.</summary>
    public virtual void OnStateEnter(AnimationController controller, StateInfo stateInfo, int layerIndex) { }

    /// <summary>Called in each further frame of the state.</summary>
    public virtual void OnStateUpdate(AnimationController controller, StateInfo stateInfo, int layerIndex) { }

    /// <summary>Called when another state takes over, or the controller stops running.</summary>
    public virtual void OnStateExit(AnimationController controller, StateInfo stateInfo, int layerIndex) { }

    /// <summary>Called in each further frame, once the state's root motion has moved the object.</summary>
    public virtual void OnStateMove(AnimationController controller, StateInfo stateInfo, int layerIndex) { }

    /// <summary>Called last in each further frame: the moment to bend limbs towards their targets.</summary>
    public virtual void OnStateIK(AnimationController controller, StateInfo stateInfo, int layerIndex) { }
}
