using System.Net.Sockets;

namespace NetAioLib;

/// <summary>Starts a listener's or a connector's socket operations, and turns their completions into events.</summary>
/// <param name="netEventHandler">Hears of every connection that this dispatcher accepts or makes.</param>
public partial class Iocp(INetEventHandler netEventHandler)
{
    /// <summary>
    /// How many operations in a row may complete at once before their loop moves to the thread pool. A peer or a
    /// writer that never pauses would otherwise keep a thread for itself, perhaps the game's own.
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
            case SocketAsyncOperation.Receive or SocketAsyncOperation.Send:
                var transfer = (Transfer)record;
                if (transfer.TakeOutcome())
                    transfer.Execute();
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
    internal class Record : SocketAsyncEventArgs
    {
        public Record(Iocp iocp, object? userToken)
            : base(unsafeSuppressExecutionContextFlow: true)
        {
            UserToken = userToken;
            Completed += iocp.OnIOCompleted;
        }
    }

    /// <summary>A connection's receive or send loop. As its own work item, it moves to the pool at no cost.</summary>
    internal sealed class Transfer(
        Iocp iocp,
        IocpAio aio,
        Func<Socket, SocketAsyncEventArgs, bool> start,
        Func<SocketAsyncEventArgs, bool> onOutcome) : Record(iocp, aio), IThreadPoolWorkItem
    {
        private readonly Socket socket = aio.Socket;

        /// <summary>Takes the last operation's outcome; true if another is to follow.</summary>
        public bool TakeOutcome() => onOutcome(this);

        /// <summary>Runs until an operation has to wait; <see cref="OnIOCompleted"/> then goes on.</summary>
        public void Execute()
        {
            for (var run = 0; run < LongestRun; run++)
            {
                if (!socket.CompletesAtOnce(this, start) || !TakeOutcome())
                    return;
            }

            ExecuteLater();
        }

        /// <summary>Goes on on the pool, not on the thread that calls.</summary>
        public void ExecuteLater() => ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }
}
