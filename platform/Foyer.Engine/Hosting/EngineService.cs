namespace Foyer.Engine;

/// <summary>State that lives as long as its host and may take part in its frames; see <see cref="Host.Get"/>.</summary>
public abstract class EngineService
{
    /// <summary>Whether the service wants another frame at once, which keeps a headless loop from sleeping.</summary>
    protected internal virtual bool IsBusy => false;

    /// <summary>Called at every phase of every frame.</summary>
    protected internal virtual void OnPhase(FramePhase phase) { }

    /// <summary>Called when the host ends, after its last object was destroyed.</summary>
    protected internal virtual void OnShutdown() { }
}
