using System.Net.Sockets;

namespace NetAioLib;

public partial class Iocp
{
    /// <summary>Sends part of an array, without copying it, behind the connection's earlier writes.</summary>
    public void Write(IocpAio? aio, byte[]? buffer, int offset, int count)
    {
        if (aio is null || buffer is null)
        {
            IoLog.Warn($"{(aio is null ? "aio" : "buffer")} is null! Should not happen!");
            return;
        }

        // A window outside the array throws here, at its caller, before it can stall the queue.
        if (aio.Sends.TryWait(new ArraySegment<byte>(buffer, offset, count)))
            return;

        var record = aio.SendRecord ??=
            new Transfer(this, aio, static (socket, record) => socket.SendAsync(record), OnWrite);
        record.SetBuffer(buffer, offset, count);
        record.Execute();
    }

    /// <summary>Takes a send's outcome; true if the record now holds more to send.</summary>
    private bool OnWrite(SocketAsyncEventArgs record)
    {
        var (aio, sent) = ((IocpAio)record.UserToken!, record.Transferred());
        TraceTransfer(nameof(OnWrite), aio, record);
        if (record.SocketError != SocketError.Success)
        {
            IoLog.Trace($"({aio.ID}) Iocp event - OnWrite: Client disconnet with error!");
            aio.Close();
            aio.Sends.Clear();
            ReportDisconnect(aio);
        }
        else if (!aio.Socket.Connected)
        {
            IoLog.Warn($"({aio.ID}) Iocp event - OnWrite: s.Connected is false, should not be!");
            aio.Sends.Clear();
        }
        else if (sent < record.Count)
        {
            IoLog.Trace($"({aio.ID}) Iocp event - OnWrite: Send data not finished completly");
            record.SetBuffer(record.Offset + sent, record.Count - sent);
            return true;
        }
        else
        {
            IoLog.Trace($"({aio.ID}) Iocp event - OnWrite: Write complete!");
        }

        // Let go of the caller's array first: once the queue is found empty, the record is the next writer's.
        record.SetBuffer(null, 0, 0);
        if (!aio.Sends.TryTakeNext(out var next))
            return false;

        record.SetBuffer(next.Array, next.Offset, next.Count);
        return true;
    }
}
