using System.Net.Sockets;

namespace NetAioLib;

/// <summary>Starts a listener's or a connector's socket operations, and turns their completions into events.</summary>
/// <param name="netEventHandler">Hears of every connection that this dispatcher accepts or makes.</param>
public partial class Iocp(INetEventHandler netEventHandler)
{
    /// <summary>
    /// How many operations in a row may complete at once before their loop moves to the thread pool. A peer that never
    /// pauses would otherwise keep a thread for itself, perhaps the game's own.
    /// </summary>
    private const int LongestRun = 256;

    private static void TraceTransfer(string step, IocpAio aio, SocketAsyncEventArgs record) => IoLog.Trace(
        $"({aio.ID}) Iocp event - {step}: BytesTransferred={record.Transferred()}, " +
        $"SocketError={record.SocketError}, Connected={aio.Socket.Connected}");

    private void OnIOCompleted(object? sender, SocketAsyncEventArgs record)
    {
        IoLog.Trace($"Iocp OnIOCompleted: LastOperation={record.LastOperation}");
        switch (record.LastOperation)
        {
            case SocketAsyncOperation.Accept:
                OnAccept(record);
                break;
            case SocketAsyncOperation.Connect:
                OnConnect(record);
                break;
            case SocketAsyncOperation.Receive:
                if (OnRead(record))
                    Receive(record);
                break;
            case SocketAsyncOperation.Send:
                if (OnWrite(record))
                    Send(record);
                break;
        }
    }

    /// <summary>Gives the handler an event of an open connection. If the handler throws, the connection ends.</summary>
    private bool Deliver<T>(IocpAio aio, T details, Action<INetEventHandler, T> call)
    {
        aio.HandlerThread = Environment.CurrentManagedThreadId;
        var hasReturned = Report(aio, details, call);
        aio.HandlerThread = 0;
        if (!hasReturned)
        {
            aio.Close();
            ReportDisconnect(aio);
        }

        return hasReturned;
    }

    private void ReportDisconnect(IocpAio aio)
    {
        if (aio.ClaimDisconnectReport())
            Report(aio, aio, static (handler, aio) => handler.OnDisconnect(aio));
    }

    /// <summary>Calls the handler; false if it threw, which on an I/O thread would end the process.</summary>
    private bool Report<T>(IocpAio? aio, T details, Action<INetEventHandler, T> call)
    {
        try
        {
            call(netEventHandler, details);
            return true;
        }
        catch (Exception failure)
        {
            IoLog.Error($"{(aio is null ? "" : $"({aio.ID}) ")}Handler exception: {failure}");
            return false;
        }
    }

    /// <summary>The reusable state of one kind of operation on one socket.</summary>
    private class Record : SocketAsyncEventArgs
    {
        public Record(Iocp iocp, object? userToken)
            : base(unsafeSuppressExecutionContextFlow: true)
        {
            UserToken = userToken;
            Completed += iocp.OnIOCompleted;
        }
    }
}
