using Errors;

namespace NetAioLib;

/// <summary>Queues events from any thread, and replays them on the thread that calls <see cref="Update"/>.</summary>
public class NetEventChannel : INetEventHandler
{
    /// <summary>
    /// The most that one connection may hold queued, in bytes: its reads' bytes, and 64 more for each read's record.
    /// At the bound the library stops reading that connection until <see cref="Update"/> has replayed enough of it,
    /// so that a peer that sends faster is slowed by its own socket and nothing is lost. 64 KiB holds some 60 full
    /// reads of 1 KiB, the most that the library reads at once: about a second of replay at one event an
    /// <see cref="Update"/> and 60 frames a second, enough for a burst, and little for a game that has stalled.
    /// Once held back, a connection reads again only when half of the bound is free.
    /// </summary>
    public const int MaxQueuedBytes = 64 * 1024;

    /// <summary>
    /// What a held-back connection's queue drains to before it reads again. Resuming as soon as one read fits would
    /// pause and resume the connection at every replayed read; from half the bound it reads some 30 in one go.
    /// </summary>
    private const int ResumeQueuedBytes = MaxQueuedBytes / 2;

    /// <summary>What a queued read costs beside its bytes: its record, its array's header and its place in line.</summary>
    private const int ReadRecordBytes = 64;

    private readonly Lock lockObject = new();
    private readonly Queue<NetEventArg> eventQueue = new();
    private readonly INetEventHandler handler;

    /// <summary>The connections that have reads queued: what those cost, and how to go on reading once they drain.</summary>
    private readonly Dictionary<INetAio, Backlog> backlogs = new(ReferenceEqualityComparer.Instance);

    /// <summary>Makes an empty channel that replays to <paramref name="handler"/>.</summary>
    /// <param name="handler">Hears the replayed events. Each read comes in an array of its own, of the exact size.</param>
    public NetEventChannel(INetEventHandler handler) => this.handler = handler;

    /// <inheritdoc/>
    public virtual void OnConnect(INetAio aio) =>
        Add(new NetEventConnectArg { EventType = ENetEventType.Connect, Aio = aio });

    /// <inheritdoc/>
    public virtual void OnDisconnect(INetAio aio) =>
        Add(new NetEventConnectArg { EventType = ENetEventType.Disconnect, Aio = aio });

    /// <inheritdoc/>
    public virtual void OnRead(INetAio aio, byte[] data, int size)
    {
        var read = new NetEventReadArg { EventType = ENetEventType.Read, Aio = aio, Data = data[..size], Size = size };
        lock (lockObject)
        {
            eventQueue.Enqueue(read);
            if (!backlogs.TryGetValue(aio, out var backlog))
                backlogs.Add(aio, backlog = new Backlog());
            backlog.Bytes += Cost(size);
        }
    }

    /// <inheritdoc/>
    public virtual void OnError(Error err) => Add(new NetEventErrorArg { EventType = ENetEventType.Error, Err = err });

    /// <summary>Replays the oldest event, and <b>only</b> that one. The handler's exception passes out.</summary>
    public void Update()
    {
        NetEventArg? oldest;
        Action? resume = null;
        lock (lockObject)
        {
            if (eventQueue.TryDequeue(out oldest) && oldest is NetEventReadArg { Aio: var aio, Size: var size })
                resume = Drain(aio, Cost(size));
        }

        // Before the handler, whose exception would otherwise leave the connection unread for good.
        resume?.Invoke();

        // A record whose type does not match its kind is dropped.
        switch (oldest)
        {
            case NetEventConnectArg { EventType: ENetEventType.Connect } connect:
                handler.OnConnect(connect.Aio);
                break;
            case NetEventConnectArg { EventType: ENetEventType.Disconnect } disconnect:
                handler.OnDisconnect(disconnect.Aio);
                break;
            case NetEventReadArg { EventType: ENetEventType.Read } read:
                handler.OnRead(read.Aio, read.Data, read.Size);
                break;
            case NetEventErrorArg { EventType: ENetEventType.Error } error:
                handler.OnError(error.Err);
                break;
        }
    }

    /// <summary>
    /// Whether a connection's next read would take its queue past the bound. If so, <paramref name="resume"/> is
    /// kept, to be called once when the queue has drained to half the bound.
    /// </summary>
    internal bool HoldsBack(INetAio aio, int nextSize, Action resume)
    {
        lock (lockObject)
        {
            if (!backlogs.TryGetValue(aio, out var backlog) || backlog.Bytes + Cost(nextSize) <= MaxQueuedBytes)
                return false;

            backlog.Resume = resume;
            return true;
        }
    }

    private static int Cost(int size) => size + ReadRecordBytes;

    /// <summary>Counts a read out of its connection's queue; the way to go on reading, if it is now due.</summary>
    private Action? Drain(INetAio aio, int cost)
    {
        if (!backlogs.TryGetValue(aio, out var backlog))
            return null;

        backlog.Bytes -= cost;
        var resume = backlog.Bytes <= ResumeQueuedBytes ? backlog.Resume : null;
        if (resume is not null)
            backlog.Resume = null;
        if (backlog.Bytes <= 0 && backlog.Resume is null)
            backlogs.Remove(aio);
        return resume;
    }

    private void Add(NetEventArg arg)
    {
        lock (lockObject)
            eventQueue.Enqueue(arg);
    }

    private sealed class Backlog
    {
        public int Bytes;
        public Action? Resume;
    }

    /// <summary>An event that waits for <see cref="Update"/>.</summary>
    public class NetEventArg
    {
        /// <summary>The handler's call that replays it.</summary>
        public ENetEventType EventType;
    }

    /// <summary>A connect or a disconnect.</summary>
    public class NetEventConnectArg : NetEventArg
    {
        /// <summary>The connection.</summary>
        public required INetAio Aio;
    }

    /// <summary>A read, with bytes of its own.</summary>
    public class NetEventReadArg : NetEventArg
    {
        /// <summary>The connection.</summary>
        public required INetAio Aio;

        /// <summary>The bytes, exactly <see cref="Size"/> of them.</summary>
        public required byte[] Data;

        /// <summary>The number of bytes.</summary>
        public int Size;
    }

    /// <summary>A failed connect.</summary>
    public class NetEventErrorArg : NetEventArg
    {
        /// <summary>The error that the library made.</summary>
        public required Error Err;
    }
}
