using System.Net;
using System.Net.Sockets;
using Errors;

namespace NetAioLib;

/// <summary>Listens at one address, once.</summary>
public class TcpListener : INetListener
{
    private readonly Socket acceptSocket;
    private readonly IPEndPoint localEndPoint;
    private readonly Iocp iocp;

    /// <summary>Makes the socket, not yet bound. An address that does not parse throws.</summary>
    public TcpListener(string address, INetEventHandler handler)
    {
        localEndPoint = IPEndPointExtensions.Parse(address);
        acceptSocket = Sockets.For(localEndPoint);
        iocp = new Iocp(handler);
    }

    /// <summary>Binds, listens and starts to accept. After an error the socket stays open.</summary>
    public Error? Listen(int backlog)
    {
        try
        {
            acceptSocket.Bind(localEndPoint);
            NetAioLog.LI($"Bind {localEndPoint} : ok");
            acceptSocket.Listen(backlog);
            NetAioLog.LI($"Listen with {backlog} backlog : ok");
            NetAioLog.LI("Start serve ...");
            iocp.Accept(acceptSocket);
            return null;
        }
        catch (Exception failure)
        {
            return new Error(failure.Message, failure.StackTrace);
        }
    }

    /// <inheritdoc/>
    public virtual void Close()
    {
        NetAioLog.LI("Close listener: ok");
        acceptSocket.Close();
    }

    /// <inheritdoc/>
    public virtual IPEndPoint LocalEndPoint() => localEndPoint;

    /// <inheritdoc/>
    public virtual string LocalAddr() => localEndPoint.ToString();
}
