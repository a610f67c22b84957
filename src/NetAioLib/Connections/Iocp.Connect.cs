using System.Net;
using System.Net.Sockets;
using Errors;

namespace NetAioLib;

public partial class Iocp
{
    /// <summary>Starts to connect a socket. The handler then hears <c>OnConnect</c> or <c>OnError</c>, once.</summary>
    public void Connect(Socket socket, EndPoint endPoint)
    {
        var record = new Record(this, userToken: null) { RemoteEndPoint = endPoint };
        if (!socket.ConnectAsync(record))
            OnConnect(record);
    }

    private void OnConnect(SocketAsyncEventArgs record)
    {
        IoLog.Trace("Iocp event - OnConnect");
        var (socket, endPoint, error) = (record.ConnectSocket, record.RemoteEndPoint, record.SocketError);
        record.Dispose();
        if (error == SocketError.Success && Adopt(socket!, out error) is { } aio)
        {
            IoLog.Trace($"Connect to {aio.RemoteEndPoint}: ok");
            Open(aio);
            return;
        }

        var failure = new Error($"Connect to {endPoint} failed! SocketError={error}").WithStackTrace();
        IoLog.Trace(failure.Message);
        Report(aio: null, failure, static (handler, failure) => handler.OnError(failure));
    }

    /// <summary>The connection of a socket; null if that was reset or closed before it told its endpoints.</summary>
    private IocpAio? Adopt(Socket socket, out SocketError error)
    {
        try
        {
            error = SocketError.Success;
            return new IocpAio(socket, this);
        }
        catch (Exception failure) when (Sockets.ErrorOf(failure) is { } cause)
        {
            error = cause;
            return null;
        }
    }

    private void Open(IocpAio aio)
    {
        if (Deliver(aio, aio, static (handler, aio) => handler.OnConnect(aio)))
            Read(aio);
    }
}
