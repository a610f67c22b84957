using Errors;

namespace NetAioLib;

/// <summary>Queues events from any thread, and replays them on the thread that calls <see cref="Update"/>.</summary>
/// <param name="handler">Hears the replayed events. Each read comes in an array of its own, of the exact size.</param>
public class NetEventChannel(INetEventHandler handler) : INetEventHandler
{
    private readonly Lock lockObject = new();
    private readonly Queue<NetEventArg> eventQueue = new();

    /// <inheritdoc/>
    public virtual void OnConnect(INetAio aio) =>
        Add(new NetEventConnectArg { EventType = ENetEventType.Connect, Aio = aio });

    /// <inheritdoc/>
    public virtual void OnDisconnect(INetAio aio) =>
        Add(new NetEventConnectArg { EventType = ENetEventType.Disconnect, Aio = aio });

    /// <inheritdoc/>
    public virtual void OnRead(INetAio aio, byte[] data, int size) =>
        Add(new NetEventReadArg { EventType = ENetEventType.Read, Aio = aio, Data = data[..size], Size = size });

    /// <inheritdoc/>
    public virtual void OnError(Error err) => Add(new NetEventErrorArg { EventType = ENetEventType.Error, Err = err });

    /// <summary>Replays the oldest event, and <b>only</b> that one. The handler's exception passes out.</summary>
    public void Update()
    {
        NetEventArg? oldest;
        lock (lockObject)
            eventQueue.TryDequeue(out oldest);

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

    private void Add(NetEventArg arg)
    {
        lock (lockObject)
            eventQueue.Enqueue(arg);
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
