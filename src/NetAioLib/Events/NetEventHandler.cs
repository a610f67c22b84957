using Errors;

namespace NetAioLib;

/// <summary>Passes each event to an action. An event whose action is not set is dropped.</summary>
public class NetEventHandler : INetEventHandler
{
    /// <summary>Called by <see cref="OnConnect"/>.</summary>
    public Action<INetAio>? OnConnectEventHandler;

    /// <summary>Called by <see cref="OnDisconnect"/>.</summary>
    public Action<INetAio>? OnDisconnectEventHandler;

    /// <summary>Called by <see cref="OnRead"/>.</summary>
    public Action<INetAio, byte[], int>? OnReadEventHandler;

    /// <summary>Called by <see cref="OnError"/>.</summary>
    public Action<Error>? OnErrorEventHandler;

    /// <inheritdoc/>
    public virtual void OnConnect(INetAio aio) => OnConnectEventHandler?.Invoke(aio);

    /// <inheritdoc/>
    public virtual void OnDisconnect(INetAio aio) => OnDisconnectEventHandler?.Invoke(aio);

    /// <inheritdoc/>
    public virtual void OnRead(INetAio aio, byte[] data, int size) => OnReadEventHandler?.Invoke(aio, data, size);

    /// <inheritdoc/>
    public virtual void OnError(Error err) => OnErrorEventHandler?.Invoke(err);
}
