using System.Net;
using System.Net.Sockets;

namespace NetAioLib;

/// <summary>Socket calls that stay safe while another thread closes the socket or the peer resets it.</summary>
internal static class Sockets
{
    public static Socket For(IPEndPoint endPoint) => new(endPoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp);

    /// <summary>The error code that an exception stands for; null if it is no failure of the socket.</summary>
    public static SocketError? ErrorOf(Exception failure) => failure switch
    {
        SocketException refusal => refusal.SocketErrorCode,
        ObjectDisposedException => SocketError.OperationAborted,
        _ => null,
    };

    /// <summary>Starts an operation; true if it is over already. One that cannot start is over, and failed.</summary>
    public static bool CompletesAtOnce(
        this Socket socket, SocketAsyncEventArgs record, Func<Socket, SocketAsyncEventArgs, bool> start)
    {
        try
        {
            return !start(socket, record);
        }
        catch (Exception failure) when (ErrorOf(failure) is { } error)
        {
            record.SocketError = error;
            return true;
        }
    }

    /// <summary>The bytes that the last operation moved. One that could not start leaves an older count.</summary>
    public static int Transferred(this SocketAsyncEventArgs record) =>
        record.SocketError == SocketError.Success ? record.BytesTransferred : 0;

    /// <summary>Shuts both directions down, and returns what prevented it.</summary>
    public static Exception? TryShutdown(this Socket socket)
    {
        try
        {
            socket.Shutdown(SocketShutdown.Both);
            return null;
        }
        catch (Exception failure) when (ErrorOf(failure) is not null)
        {
            return failure;
        }
    }
}
