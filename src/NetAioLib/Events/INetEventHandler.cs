using Errors;

namespace NetAioLib;

/// <summary>
/// Hears what happens on connections: on an I/O thread, or inside the call whose operation completed at once. An
/// exception is logged and closes that one connection. <see cref="NetEventChannel"/> brings events to one thread.
/// </summary>
public interface INetEventHandler
{
    /// <summary>A connection was accepted or made. Reading begins when this returns.</summary>
    void OnConnect(INetAio aio);

    /// <summary>The connection has ended and is closed. This comes at most once.</summary>
    void OnDisconnect(INetAio aio);

    /// <summary>Bytes arrived at the start of an array, which the next receive overwrites.</summary>
    void OnRead(INetAio aio, byte[] data, int size);

    /// <summary>An outgoing connect failed.</summary>
    void OnError(Error err);
}
