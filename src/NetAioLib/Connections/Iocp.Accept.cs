using System.Net.Sockets;

namespace NetAioLib;

public partial class Iocp
{
    private static readonly TimeSpan AcceptPause = TimeSpan.FromMilliseconds(100);

    /// <summary>Accepts connections on a listening socket until that socket is closed.</summary>
    public void Accept(Socket listenSocket) => AcceptNext(new Record(this, listenSocket));

    private static bool AcceptsAtOnce(SocketAsyncEventArgs record) =>
        ((Socket)record.UserToken!).CompletesAtOnce(record, static (socket, record) => socket.AcceptAsync(record));

    private void AcceptNext(SocketAsyncEventArgs record)
    {
        if (AcceptsAtOnce(record))
            OnAccept(record);
    }

    private void AcceptLater(SocketAsyncEventArgs record, TimeSpan pause) =>
        Task.Delay(pause).ContinueWith(_ => AcceptNext(record), TaskScheduler.Default);

    // The next accept is under way before any handler runs, so a slow handler does not hold the listener up.
    // Connections that were accepted at once are reported before the one in hand.
    private void OnAccept(SocketAsyncEventArgs record)
    {
        var accepted = new Stack<Socket>();
        while (TakeAccepted(record, accepted) && AcceptsAtOnce(record))
        {
        }

        foreach (var socket in accepted)
        {
            if (Adopt(socket, out var error) is { } aio)
            {
                IoLog.Trace($"Client {aio.RemoteEndPoint} accept。");
                Open(aio);
            }
            else
            {
                WarnOfFailedAccept(error);
                socket.Close();
            }
        }
    }

    /// <summary>Takes an accept's outcome; true if the next accept is to start now, on this thread.</summary>
    private bool TakeAccepted(SocketAsyncEventArgs record, Stack<Socket> accepted)
    {
        IoLog.Trace("Iocp event - OnAccept");
        var (socket, error) = (record.AcceptSocket, record.SocketError);
        record.AcceptSocket = null;
        if (error == SocketError.Success && Descriptors.IsAmongTheLast(socket!))
            error = SocketError.TooManyOpenSockets;

        if (error == SocketError.Success)
        {
            accepted.Push(socket!);
            if (accepted.Count < LongestRun)
                return true;

            AcceptLater(record, TimeSpan.Zero);
            return false;
        }

        socket?.Close();
        if (error == SocketError.OperationAborted)
        {
            // The listener was closed, and nothing else ends the loop.
            IoLog.Warn("e.AcceptSocket is null! Should not happen!");
            record.Dispose();
            return false;
        }

        // A peer that gave up has left the backlog. Any other cause, such as having no descriptors left, lasts a while.
        WarnOfFailedAccept(error);
        var hasPeerLeft = error is SocketError.ConnectionReset or SocketError.ConnectionAborted;
        AcceptLater(record, hasPeerLeft ? TimeSpan.Zero : AcceptPause);
        return false;
    }

    private static void WarnOfFailedAccept(SocketError error) => IoLog.Warn($"Accept failed! SocketError={error}");
}
