/*
 * Records life-cycle calls as words in Calls, in the order they arrive, and hands each word on to
 * Then, so that a test can act from inside a chosen call.
 */
namespace Foyer.Engine.Tests;

/// <summary>A behaviour that reports its life-cycle calls and can be given something to do in them.</summary>
public class Probe : Behaviour
{
    public List<string> Calls = [];
    public Action<string>? Then;

    protected override void OnWake() => Note("wake");

    protected override void OnEnabled() => Note("enabled");

    protected override void OnStart() => Note("start");

    protected override void OnFixedStep() => Note("fixed");

    protected override void OnFrame() => Note("frame");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisabled() => Note("disabled");

    protected override void OnQuit() => Note("quit");

    protected override void OnDestroyed() => Note("destroyed");

    private void Ring() => Note("ring");

    private void Note(string call)
    {
        // Recorded before Then runs, so the call stays in Calls even when Then throws.
        Calls.Add(call);
        Then?.Invoke(call);
    }
}
