namespace Foyer.Engine;

/// <summary>The border between the frame and code that may fail.</summary>
public static class Guard
{
    /// <summary>Runs an action and logs its failure instead of passing it on. Allocates nothing itself.</summary>
    public static void Run<T>(T subject, Action<T> action)
    {
        try
        {
            action(subject);
        }
        catch (Exception failure)
        {
            // Only here, since the test would box a subject that is a value.
            Log.Exception(failure, subject as EngineObject);
        }
    }

    /// <summary>Runs an action for an object, and logs its failure against that object.</summary>
    internal static void Run<T>(EngineObject context, T subject, Action<T> action)
    {
        try
        {
            action(subject);
        }
        catch (Exception failure)
        {
            Log.Exception(failure, context);
        }
    }

    /// <summary>
    /// Runs code of a behaviour's with the behaviour's own context current, so that what it awaits comes back to the
    /// main thread as its own, and logs its failure against it. For the calls that come once or seldom; the calls of
    /// every frame keep the host's context, which costs them nothing.
    /// </summary>
    internal static void RunAs<T>(Behaviour owner, T subject, Action<T> action)
    {
        var outer = MainThreadContext.Enter(owner.Context);
        try
        {
            action(subject);
        }
        catch (Exception failure)
        {
            Log.Exception(failure, owner);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }
}
