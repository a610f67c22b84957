namespace UtilityLibs.Tests;

public sealed class BehaviourTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_repeated_call_ends_for_good_once_it_finds_the_component_disabled()
    {
        var diary = TestHost.Spawn<Diary>();
        diary.InvokeRepeating(nameof(Diary.Write), 1, 0.5f, "tick");

        host.RunFor(0.98);
        Assert.Empty(diary.Lines);
        host.RunFor(0.72);
        diary.Enabled = false;
        host.RunFor(0.5);
        diary.Enabled = true;
        host.RunFor(2);

        Assert.Equal(["tick", "tick"], diary.Lines);
    }

    [Fact]
    public void A_delayed_call_outlasts_disabling_but_not_deactivation()
    {
        Diary disabled = TestHost.Spawn<Diary>(), inactive = TestHost.Spawn<Diary>();
        disabled.Invoke(nameof(Diary.Write), 1, "later");
        disabled.Invoke(nameof(Diary.Write), "now");
        inactive.Invoke(nameof(Diary.Write), 1, "never");

        (disabled.Enabled, inactive.sceneObject.IsActive) = (false, false);
        host.RunFor(1.1);

        Assert.Equal(["now", "later"], [.. disabled.Lines, .. inactive.Lines]);
    }

    [Fact]
    public void A_call_without_a_method_name_is_one_error_and_calls_nothing()
    {
        var diary = TestHost.Spawn<Diary>();
        string name = null!;
        diary.Invoke(name, "now");
        diary.Invoke(name, 0.5f, "later");
        diary.InvokeRepeating(name, 0.5f, "again");
        host.RunFor(1);

        Assert.Empty(diary.Lines);
        Assert.Equal(
            from operation in new[] { "Invoke", "Invoke", "InvokeRepeating" }
            select $"[Diary.{operation}] methodName is null; nothing was done.",
            host.Log.Failures);
    }

    [Fact]
    public void The_changed_flag_is_lowered_after_the_changes_of_the_frame()
    {
        var diary = TestHost.Spawn<Diary>();
        diary.SetTransformHasChanged(false);
        diary.transform.Position = Vector3.One;

        host.Step();
        Assert.False(diary.transform.HasChanged);
    }

    [Fact]
    public void A_message_goes_to_every_active_component_of_a_type_but_the_sender()
    {
        Diary sender = TestHost.Spawn<Diary>(), other = TestHost.Spawn<Diary>();
        TestHost.Spawn<Diary>().SceneObject.IsActive = false;

        var receivers = sender.SendMessageToObjectsOfType<Diary>(
            nameof(Diary.Write), "hello", sendToSelf: false, MessageOptions.ReceiverRequired);

        Assert.Equal([other], receivers);
        Assert.Equal(["hello"], [.. sender.Lines, .. other.Lines]);
    }

    [Fact]
    public void A_message_skips_a_receiver_that_an_earlier_one_destroyed()
    {
        ToggleEventHandler first = TestHost.Spawn<ToggleEventHandler>(), doomed = TestHost.Spawn<ToggleEventHandler>();
        first.OnToggleOnEvent!.Add(doomed.SceneObject.DestroyNow);

        var receivers = first.SendMessageToObjectsOfType<ToggleEventHandler>(
            nameof(ToggleEventHandler.OnToggle), sendToSelf: true, MessageOptions.ReceiverRequired);

        Assert.Equal([first], receivers);
        Assert.Empty(host.Log.Failures);
    }

    [Fact]
    public void Moments_and_toggles_fire_the_events_that_a_document_configures()
    {
        var root = TestHost.Spawn("""
            name: root
            components: [Diary]
            children:
              - name: child
                components:
                  - BehaviourEventHandler:
                      OnEnableEvent: [{ target: 'root:Diary', call: Write, with: enable }]
                      OnStartEvent: [{ target: 'child:ToggleEventHandler', call: OnToggle }]
                      OnDisableEvent: [{ target: 'child:ToggleEventHandler', call: OnToggle }]
                      OnDestroyEvent: [{ target: 'root:Diary', call: Write, with: destroy }]
                  - ToggleEventHandler:
                      OnToggleOnEvent: [{ target: 'root:Diary', call: Write, with: 'on' }]
                      OnToggleOffEvent: [{ target: 'root:Diary', call: Write, with: 'off' }]
                  - MeshRenderer
                  - ChangeMeshRendererOrder: { bgRender: [null, child], sortingOrder: 9 }
            """);
        Assert.Equal(9, root.GetChild(0).GetComponent<Renderer>()!.SortingOrder);

        root.Transform.DestroyChildren();
        host.Step();

        Assert.Equal(["enable", "on", "off", "destroy"], root.GetComponent<Diary>()!.Lines);
    }

    [Fact]
    public void A_state_reaches_the_listener_that_was_there_when_it_began()
    {
        var hero = TestHost.Spawn("""
            name: hero
            components:
              - AnimStateEventAdaptor
              - AnimationController: { Layers: [{ States: [{ Name: Idle, Behaviours: [hero] }] }] }
            """);
        host.Step();
        var listener = hero.AddComponent<StateDiary>();
        host.Step();
        Assert.Empty(listener.Lines);

        hero.GetComponent<AnimationController>()!.Play("Idle");
        host.Step(2);
        hero.IsActive = false;

        Assert.Equal(["enter", "update", "move", "ik", "exit"], listener.Lines);
    }

    public sealed class Diary : ExtendedBehaviour
    {
        public List<string> Lines { get; } = [];

        public void Write(string line) => Lines.Add(line);
    }

    public sealed class StateDiary : AnimStateEventListener
    {
        public List<string> Lines { get; } = [];

        public override void OnStateEnter(AnimationController controller, StateInfo stateInfo, int layerIndex) =>
            Lines.Add("enter");

        public override void OnStateUpdate(AnimationController controller, StateInfo stateInfo, int layerIndex) =>
            Lines.Add("update");

        public override void OnStateExit(AnimationController controller, StateInfo stateInfo, int layerIndex) =>
            Lines.Add("exit");

        public override void OnStateMove(AnimationController controller, StateInfo stateInfo, int layerIndex) =>
            Lines.Add("move");

        public override void OnStateIK(AnimationController controller, StateInfo stateInfo, int layerIndex) =>
            Lines.Add("ik");
    }
}
