/*
 * Advances the clip players that enlist themselves when enabled; idle ones do not make it busy.
 */
namespace Foyer.Engine;

/// <summary>Steps the running clip players.</summary>
internal sealed class ClipPlayers() : Roster<ClipPlayer>(FramePhase.Animation, static player => player.Advance())
{
    protected internal override bool IsBusy => Members.Exists(static player => player.IsPlaying);
}
