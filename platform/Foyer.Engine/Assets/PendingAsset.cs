namespace Foyer.Engine;

/// <summary>
/// An asset that a worker is reading and decoding. A task waits for <see cref="Ready"/>, then takes the asset on the
/// main thread, where the objects that need the engine are made.
/// </summary>
/// <typeparam name="T">The kind of asset asked for.</typeparam>
public sealed class PendingAsset<T>
    where T : Asset
{
    private readonly Func<Asset?> take;

    internal PendingAsset(Task ready, Func<Asset?> take) => (Ready, this.take) = (ready, take);

    /// <summary>Ends when the worker has done its part, well or badly.</summary>
    public Task Ready { get; }

    /// <summary>
    /// The asset; null when it is missing, of another kind or damaged, which is logged, or when what asked for it has
    /// been destroyed in the meantime. Main thread only. Before <see cref="Ready"/> has ended it does the worker's part
    /// itself if no worker has begun it, and waits only for one that has; it does not wait for an archive still being
    /// opened, and is then null, which is logged.
    /// </summary>
    public T? Take()
    {
        Host.RequireMainThreadOfAny();
        return (T?)take();
    }
}
