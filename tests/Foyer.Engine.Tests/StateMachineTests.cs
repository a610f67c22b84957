/*
 * Checks the order of the callbacks that AnimationController gives a state's behaviours, and what
 * remains of it when a callback fails. The hero's two layers each have a state that names the hero
 * in Behaviours, so StateWitness on it hears of Dash and Wave and writes a line for each call,
 * with the height at that moment.
 */
namespace Foyer.Engine.Tests;

public sealed class StateMachineTests : IDisposable
{
    private readonly TestHost host = new();
    /// <summary>
    /// Turned by 90 degrees about z, the hero moves up y when Dash drives it along its own x: 50
    /// units a second make 1 in a step of 0.02 seconds.
    /// </summary>
    private readonly SceneObject hero = TestHost.Spawn("""
        name: hero
        components:
          - Transform: { LocalEulerAngles: [0, 0, 90] }
          - StateWitness
          - AnimationController:
              Layers:
                - States:
                    - { Name: Idle, Length: 0.1 }
                    - { Name: Dash, Length: 0.03, Next: Idle, RootVelocity: [50, 0, 0], Behaviours: [hero] }
                - States: [{ Name: Calm }, { Name: Wave, Behaviours: [hero] }]
        """);

    private AnimationController Controller => hero.GetComponent<AnimationController>()!;

    private StateWitness Witness => hero.GetComponent<StateWitness>()!;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_state_runs_its_round_carries_the_object_and_hands_over()
    {
        host.Step();
        Controller.Play("Dash");
        host.RunFor(1);

        // Dash lasts 0.03 seconds, which gives it two rounds. Height changes between update and
        // move, so the root motion is applied there.
        Assert.Equal(
            "enter Dash/0 y0, update Dash/0 y0, move Dash/0 y1, ik Dash/0 y1, "
            + "update Dash/0 y1, move Dash/0 y2, ik Dash/0 y2, exit Dash/0 y2",
            string.Join(", ", Witness.Lines));
        Assert.Equal(("Idle", "Calm"), (Controller.CurrentState()?.Name, Controller.CurrentState(1)?.Name));
        // Idle has no Next and runs on past its length of 0.1; 47 of the 50 steps make 0.94.
        Assert.Equal(0.94, Controller.CurrentState()!.Value.Time, 0.001);
        // Wave belongs to layer 1 alone, and Play without a layer does not find it.
        Assert.Throws<ArgumentException>(() => Controller.Play("Wave"));
    }

    [Fact]
    public void A_callback_that_stops_the_controller_and_fails_is_followed_by_the_exit_alone()
    {
        Controller.Play("Wave", 1);
        // Deactivates first and then throws, so the exit has to survive both; move and ik are
        // dropped.
        Witness.OnUpdate = () =>
        {
            hero.IsActive = false;
            throw new InvalidOperationException("clumsy");
        };
        host.Step(3);

        Assert.Equal(["enter Wave/1 y0", "update Wave/1 y0", "exit Wave/1 y0"], Witness.Lines);
        Assert.Contains("clumsy", Assert.Single(host.Log.Failures));

        hero.IsActive = true;
        host.Step();
        // Reactivation begins at the layer's first state, not at the interrupted Wave.
        Assert.Equal("Calm", Controller.CurrentState(1)?.Name);
    }

    public sealed class StateWitness : StateBehaviour
    {
        public List<string> Lines { get; } = [];

        public Action? OnUpdate { get; set; }

        public override void OnStateEnter(AnimationController controller, StateInfo stateInfo, int layerIndex) =>
            Note("enter", stateInfo, layerIndex);

        public override void OnStateUpdate(AnimationController controller, StateInfo stateInfo, int layerIndex)
        {
            Note("update", stateInfo, layerIndex);
            OnUpdate?.Invoke();
        }

        public override void OnStateMove(AnimationController controller, StateInfo stateInfo, int layerIndex) =>
            Note("move", stateInfo, layerIndex);

        public override void OnStateIK(AnimationController controller, StateInfo stateInfo, int layerIndex) =>
            Note("ik", stateInfo, layerIndex);

        public override void OnStateExit(AnimationController controller, StateInfo stateInfo, int layerIndex) =>
            Note("exit", stateInfo, layerIndex);

        /// <summary>
        /// Height is rounded to whole units, which keeps rounding errors of the rotation out of the
        /// lines.
        /// </summary>
        private void Note(string moment, StateInfo state, int layer) =>
            Lines.Add($"{moment} {state.Name}/{layer} y{Transform.Position.Y:0}");
    }
}
