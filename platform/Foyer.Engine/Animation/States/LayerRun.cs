/*
 * Walks one layer through its states and tells their behaviours of the course. Requests only set a
 * field, which Step serves: it leaves the old state, then enters the new one at time 0. A request
 * already waiting replaces the old state's advance; one made during the advance is served in that
 * same step.
 */
namespace Foyer.Engine;

/// <summary>One controller's way through one of its layers.</summary>
internal sealed class LayerRun(AnimationController controller, int index)
{
    private AnimationState? running;
    private AnimationState? requested;
    private float time;

    private delegate void Callback(StateBehaviour behaviour, AnimationController controller, StateInfo info, int layer);

    public StateInfo? Current => running is null ? null : InfoOf(running);

    private List<AnimationState> States => controller.Layers[index].States;

    public void Request(string stateName) => requested = States.Find(state => state.Name == stateName)
        ?? throw new ArgumentException($"{controller} has no state {stateName} in layer {index}.", nameof(stateName));

    public void Step()
    {
        if (running is null)
            requested ??= States.FirstOrDefault();
        else if (requested is null)
            Advance(running);

        if (requested is not { } next)
            return;

        // Cleared before the callbacks run, so that a state they request is kept for the next
        // step.
        requested = null;
        Leave();
        // An exit callback may have disabled the controller; entering now would leave a state
        // running after OnDisabled's own Leave.
        if (!controller.IsRunning)
            return;

        (running, time) = (next, 0);
        Raise(next, static (it, owner, info, layer) => it.OnStateEnter(owner, info, layer));
    }

    public void Leave()
    {
        if (running is not { } state)
            return;

        // Cleared first: if an exit callback disables the controller, the nested Leave finds
        // nothing and raises no second exit.
        running = null;
        Raise(state, static (it, owner, info, layer) => it.OnStateExit(owner, info, layer), isExit: true);
    }

    private void Advance(AnimationState state)
    {
        time += GameTime.Delta;
        Raise(state, static (it, owner, info, layer) => it.OnStateUpdate(owner, info, layer));

        var root = controller.Transform;
        if (state.RootVelocity != Vector3.Zero)
            root.LocalPosition += Vector3.Transform(state.RootVelocity * GameTime.Delta, root.LocalRotation);
        Raise(state, static (it, owner, info, layer) => it.OnStateMove(owner, info, layer));
        Raise(state, static (it, owner, info, layer) => it.OnStateIK(owner, info, layer));

        // A callback's request wins over Next. With Length 1 and time 1.02, the next state still
        // starts at 0.
        if (time >= state.Length && state.Next is { } next && requested is null)
            Request(next);
    }

    private StateInfo InfoOf(AnimationState state) => new(state.Name, state.Length, time);

    private void Raise(AnimationState state, Callback callback, bool isExit = false)
    {
        // A callback may stop the controller; nothing is to follow the exit that this brings about.
        for (var i = 0; i < state.Behaviours.Count && (isExit || running == state); i++)
        {
            if (!state.Behaviours[i].Exists())
                continue;

            Guard.Run(
                (callback, behaviour: state.Behaviours[i], controller, info: InfoOf(state), index),
                static call => call.callback(call.behaviour, call.controller, call.info, call.index));
        }
    }
}
