using System.Diagnostics;

namespace Foyer.Testing;

/// <summary>Waiting for other threads and processes, long enough for a machine under load.</summary>
public static class Patience
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    /// <summary>Looks again and again until something is so.</summary>
    public static void Until(Func<bool> condition, string failure, int millisecondsBetweenLooks = 10) =>
        Await(() => condition() ? failure : null, () => failure, millisecondsBetweenLooks);

    /// <summary>Looks again and again until there is a result.</summary>
    public static T Await<T>(Func<T?> look, Func<string> describeFailure, int millisecondsBetweenLooks = 10)
        where T : class
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < Limit)
        {
            if (look() is { } found)
                return found;
            Thread.Sleep(millisecondsBetweenLooks);
        }

        throw new TimeoutException(describeFailure());
    }
}
