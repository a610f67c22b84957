namespace Foyer.Engine;

/// <summary>
/// The synchronization context of the main thread, which <c>await</c> captures: what resumes after an await is queued
/// for the frame, so that it runs on the main thread. The host has one for code that no behaviour owns, and each
/// behaviour one of its own, current while the engine calls it, so that what it queues is known to be its own.
/// </summary>
internal sealed class MainThreadContext(Continuations queue, Behaviour? owner) : SynchronizationContext
{
    /// <summary>The behaviour whose code this is, or none.</summary>
    public Behaviour? Owner => owner;

    /// <inheritdoc/>
    public override void Post(SendOrPostCallback d, object? state) => queue.Post(this, d, state);

    /// <inheritdoc/>
    public override void Send(SendOrPostCallback d, object? state) => queue.Send(this, d, state);

    /// <summary>This very context: it holds nothing that a copy could keep apart.</summary>
    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Makes a context current on this thread, and returns the one that was, to be set again after.</summary>
    public static SynchronizationContext? Enter(SynchronizationContext? context)
    {
        var outer = Current;
        SetSynchronizationContext(context);
        return outer;
    }
}
