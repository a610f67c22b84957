namespace Foyer.Engine;

/// <summary>The calls that a document configured on an event. They come first, and code cannot remove them.</summary>
public abstract class EventBase
{
    private protected EventBase() { }

    private protected Action<object?>? Configured { get; private set; }

    internal void Configure(Action<object?> call) => Configured += call;
}
