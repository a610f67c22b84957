/*
 * Entering a state looks up the listener on the controller and stores it, and the update, exit,
 * move and IK callbacks then forward their arguments unchanged to that stored listener.
 */
using Foyer.Engine;

namespace UtilityLibs;

/// <summary>Relays a state's callbacks to the listener that the animated object had when the state began.</summary>
public class AnimStateEventAdaptor : StateBehaviour
{
    private AnimStateEventListener? listener;

    /// <summary>
    /// Checked again at each callback, because the listener may cease to exist while the state
    /// runs; the null given then makes ?. skip the call.
    /// </summary>
    private AnimStateEventListener? Listener => listener.Exists() ? listener : null;

    /// <inheritdoc/>
    public override void OnStateEnter(AnimationController controller, StateInfo stateInfo, int layerIndex)
    {
        // Looked up only here, so a listener added in mid-state hears nothing until the next
        // entry.
        listener = controller.GetComponent<AnimStateEventListener>();
        Listener?.OnStateEnter(controller, stateInfo, layerIndex);
    }

    /// <inheritdoc/>
    public override void OnStateUpdate(AnimationController controller, StateInfo stateInfo, int layerIndex) =>
        Listener?.OnStateUpdate(controller, stateInfo, layerIndex);

    /// <inheritdoc/>
    public override void OnStateExit(AnimationController controller, StateInfo stateInfo, int layerIndex) =>
        Listener?.OnStateExit(controller, stateInfo, layerIndex);

    /// <inheritdoc/>
    public override void OnStateMove(AnimationController controller, StateInfo stateInfo, int layerIndex) =>
        Listener?.OnStateMove(controller, stateInfo, layerIndex);

    /// <inheritdoc/>
    public override void OnStateIK(AnimationController controller, StateInfo stateInfo, int layerIndex) =>
        Listener?.OnStateIK(controller, stateInfo, layerIndex);
}
