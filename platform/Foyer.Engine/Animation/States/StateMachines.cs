/*
 * Steps the controllers that enlist themselves when enabled; even one without layers keeps it
 * busy.
 */
namespace Foyer.Engine;

/// <summary>Steps the running animation controllers.</summary>
internal sealed class StateMachines()
    : Roster<AnimationController>(FramePhase.Animation, static controller => controller.Step())
{
    protected internal override bool IsBusy => Members.Count > 0;
}
