using Errors;

namespace NetAioLib;

/// <summary>Queues events from any thread, and replays them on the thread that calls <see cref="Update"/>.</summary>
/// <param name="handler">Hears the replayed events. Each read comes in an array of its own, of the exact size.</param>
public class NetEventChannel(INetEventHandler handler) : INetEventHandler
{
    private readonly Lock lockObject = new();
    private readonly Queue<NetEventArg> eventQueue = new();

    /// <inheritdoc/>
    public void OnConnect(INetAio aio) => Add(new NetEventConnectArg(ENetEventType.Connect, aio));

    /// <inheritdoc/>
    public void OnDisconnect(INetAio aio) => Add(new NetEventConnectArg(ENetEventType.Disconnect, aio));

    /// <inheritdoc/>
    public void OnRead(INetAio aio, byte[] data, int size) => Add(new NetEventReadArg(aio, data[..size], size));

    /// <inheritdoc/>
    public void OnError(Error err) => Add(new NetEventErrorArg(err));

    /// <summary>Replays the oldest event, and <b>only</b> that one. The handler's exception passes out.</summary>
    public void Update()
    {
        NetEventArg? oldest;
        lock (lockObject)
            eventQueue.TryDequeue(out oldest);

        switch (oldest)
        {
            case NetEventConnectArg { EventType: ENetEventType.Connect } connect:
                handler.OnConnect(connect.Aio);
                break;
            case NetEventConnectArg disconnect:
                handler.OnDisconnect(disconnect.Aio);
                break;
            case NetEventReadArg read:
                handler.OnRead(read.Aio, read.Data, read.Size);
                break;
            case NetEventErrorArg error:
                handler.OnError(error.Err);
                break;
        }
    }

    private void Add(NetEventArg arg)
    {
        lock (lockObject)
            eventQueue.Enqueue(arg);
    }

    private abstract record NetEventArg(ENetEventType EventType);

    private sealed record NetEventConnectArg(ENetEventType EventType, INetAio Aio) : NetEventArg(EventType);

    private sealed record NetEventReadArg(INetAio Aio, byte[] Data, int Size) : NetEventArg(ENetEventType.Read);

    private sealed record NetEventErrorArg(Error Err) : NetEventArg(ENetEventType.Error);
}
