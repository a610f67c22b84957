namespace Foyer.Engine;

/// <summary>
/// A lifetime's source, made when its token is first asked for and cancelled and disposed once, when its owner ends;
/// behaviours and tasks keep theirs in a field of their own, which stays empty where nobody asks. A token may be asked
/// for on any thread, even as the owner ends on the main thread: it is then cancelled all the same.
/// </summary>
internal static class Lifetimes
{
    // What the field holds once its owner has ended; never disposed, so that it is never one whose token throws.
    private static readonly CancellationTokenSource Over = Ended();

    // Keeps a source from being disposed between a token's read of the field and its taking of the token.
    private static readonly Lock Gate = new();

    /// <summary>The token of a lifetime, or one already cancelled once its owner is over.</summary>
    public static CancellationToken Of(ref CancellationTokenSource? source)
    {
        lock (Gate)
        {
            var current = Volatile.Read(ref source);
            if (current is null)
            {
                var made = new CancellationTokenSource();
                current = Interlocked.CompareExchange(ref source, made, null) ?? made;
                if (current != made)
                    made.Dispose();
            }

            return current.Token;
        }
    }

    /// <summary>
    /// Ends a lifetime. What was tied to it is told here, and a failure of that is logged against the owner, so that
    /// it cannot leave the owner's end half done.
    /// </summary>
    public static void End(ref CancellationTokenSource? source, EngineObject? owner)
    {
        // Marked over first, so that what is told of the end, and ends the owner again, finds it over, and a token
        // asked for from now on is cancelled.
        var ending = Interlocked.Exchange(ref source, Over);
        if (ending is null || ending == Over)
            return;

        try
        {
            ending.Cancel();
        }
        catch (Exception failure)
        {
            Log.Exception(failure, owner);
        }

        lock (Gate)
            ending.Dispose();
    }

    private static CancellationTokenSource Ended()
    {
        var ended = new CancellationTokenSource();
        ended.Cancel();
        return ended;
    }
}
