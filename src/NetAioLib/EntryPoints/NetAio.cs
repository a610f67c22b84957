using Errors;

namespace NetAioLib;

/// <summary>
/// Opens TCP sockets from texts such as "127.0.0.1:9000" or "[::1]:9000"; any other text throws. The listener or the
/// connector comes back even beside an error, and holds its socket until it is closed.
/// </summary>
public static class NetAio
{
    private const int Backlog = 1024;

    /// <summary>Listens at an address, and tells the handler of every connection.</summary>
    public static (INetListener, Error?) Listen(string address, INetEventHandler handler) =>
        ListenTcp(address, handler);

    /// <summary>Starts to connect. A refusal is no error here: it reaches the handler's <c>OnError</c>.</summary>
    public static (INetConnector, Error?) Connect(string address, INetEventHandler handler) =>
        ConnectTcp(address, handler);

    internal static (INetListener, Error?) ListenTcp(string address, INetEventHandler handler)
    {
        var listener = new TcpListener(address, handler);
        return (listener, listener.Listen(Backlog));
    }

    internal static (INetConnector, Error?) ConnectTcp(string address, INetEventHandler handler)
    {
        var connector = new TcpConnector(address, handler);
        return (connector, connector.Connect());
    }
}
