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

        var record = new ReceiveRecord(this, aio);
        record.SetBuffer(new byte[ReceiveSize], 0, ReceiveSize);
        Receive(record);
    }

    /// <summary>The receive loop. It goes on from <see cref="OnIOCompleted"/> when a receive has had to wait.</summary>
    private void Receive(SocketAsyncEventArgs record)
    {
        var socket = ((IocpAio)record.UserToken!).Socket;
        for (var run = 0; run < LongestRun; run++)
        {
            var isOver = socket.CompletesAtOnce(record, static (socket, record) => socket.ReceiveAsync(record));
            if (!isOver || !OnRead(record))
                return;
        }

        ThreadPool.UnsafeQueueUserWorkItem((ReceiveRecord)record, preferLocal: false);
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
                return true;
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

    /// <summary>A record that is its own work item, so that moving to the thread pool allocates nothing.</summary>
    private sealed class ReceiveRecord(Iocp iocp, IocpAio aio) : Record(iocp, aio), IThreadPoolWorkItem
    {
        private readonly Iocp iocp = iocp;

        public void Execute() => iocp.Receive(this);
    }
}
