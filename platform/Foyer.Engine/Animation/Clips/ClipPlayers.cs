namespace Foyer.Engine;

/// <summary>Steps the running clip players once a frame.</summary>
internal sealed class ClipPlayers : EngineService
{
    public List<ClipPlayer> Running { get; } = [];

    protected internal override bool IsBusy => Running.Exists(static player => player.IsPlaying);

    protected internal override void OnPhase(FramePhase phase)
    {
        for (var i = 0; phase == FramePhase.Animation && i < Running.Count; i++)
            Guard.Run(Running[i], static player => player.Advance());
    }
}
