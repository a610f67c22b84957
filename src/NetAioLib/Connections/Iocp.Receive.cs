using System.Net.Sockets;

namespace NetAioLib;

public partial class Iocp
{
    private const int ReceiveSize = 1024;

    private void Read(IocpAio aio)
    {
        if (aio.IsClosedByHandler)
        {
            IoLog.Warn($"({aio.ID}) Call Read after aio closed.");
            return;
        }

        var record = new Transfer(this, aio, static (socket, record) => socket.ReceiveAsync(record), OnRead);
        record.SetBuffer(new byte[ReceiveSize], 0, ReceiveSize);
        record.Execute();
    }

    /// <summary>Takes a receive's outcome; true if another is to follow.</summary>
    private bool OnRead(SocketAsyncEventArgs record)
    {
        var (aio, size) = ((IocpAio)record.UserToken!, record.Transferred());
        TraceTransfer(nameof(OnRead), aio, record);
        if (size > 0 && aio.Socket.Connected)
        {
            // If another thread closes the connection meanwhile, the next receive fails and reports it.
            var read = (aio, data: record.Buffer!, size);
            if (Deliver(aio, read, static (handler, it) => handler.OnRead(it.aio, it.data, it.size))
                && !aio.IsClosedByHandler)
                return !IsHeldBack(aio, (Transfer)record);
        }
        else
        {
            if (size > 0)
                IoLog.Warn($"({aio.ID}) Iocp event - OnRead: s.Connected is false, should not be!");
            aio.Close();
            IoLog.Trace($"({aio.ID}) Iocp event - OnRead: Client disconnet!");
            ReportDisconnect(aio);
        }

        record.Dispose();
        return false;
    }

    /// <summary>
    /// Whether a channel holds so much of this connection's that its next read must wait. The channel then starts
    /// it again on the pool, and meanwhile the socket's own window holds the peer back.
    /// </summary>
    private bool IsHeldBack(IocpAio aio, Transfer receive) =>
        netEventHandler is NetEventChannel channel && channel.HoldsBack(aio, ReceiveSize, receive.ExecuteLater);
}
