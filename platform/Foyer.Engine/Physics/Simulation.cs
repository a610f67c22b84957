/*
 * Advances bodies by GameTime.FixedStep; they join and leave Members as they start and stop
 * running.
 */
namespace Foyer.Engine;

/// <summary>Steps the running bodies.</summary>
internal sealed class Simulation() : Roster<Body>(FramePhase.Physics, static body => body.Step(GameTime.FixedStep))
{
    protected internal override bool IsBusy => Members.Count > 0;
}
