namespace Foyer.Engine;

/// <summary>
/// A lifetime's source, made when its token is first asked for and cancelled and disposed once, when its owner ends;
/// behaviours and tasks keep theirs in a field of their own, which stays empty where nobody asks.
/// </summary>
internal static class Lifetimes
{
    /// <summary>The token of a lifetime, or one already cancelled once its owner is over.</summary>
    public static CancellationToken Of(ref CancellationTokenSource? source, bool isOver) =>
        isOver ? new(canceled: true) : (source ??= new()).Token;

    /// <summary>
    /// Ends a lifetime. What was tied to it is told here, and a failure of that is logged against the owner, so that
    /// it cannot leave the owner's end half done.
    /// </summary>
    public static void End(ref CancellationTokenSource? source, EngineObject? owner)
    {
        // Taken out first, so that what is told of the end, and ends the owner again, finds it over.
        if (source is not { } ending)
            return;

        source = null;
        try
        {
            ending.Cancel();
        }
        catch (Exception failure)
        {
            Log.Exception(failure, owner);
        }

        ending.Dispose();
    }
}
