using System.Net;
using System.Net.Sockets;
using Errors;

namespace NetAioLib;

/// <summary>Connects to one address, once.</summary>
public class TcpConnector : INetConnector
{
    private readonly Socket connectSocket;
    private readonly IPEndPoint remoteEndPoint;
    private readonly Iocp iocp;

    /// <summary>Makes the socket, not yet connected. An address that does not parse throws.</summary>
    public TcpConnector(string address, INetEventHandler handler)
    {
        remoteEndPoint = IPEndPointExtensions.Parse(address);
        connectSocket = Sockets.For(remoteEndPoint);
        iocp = new Iocp(handler);
    }

    /// <summary>Starts to connect. An error here means that it could not even start.</summary>
    public Error? Connect()
    {
        try
        {
            NetAioLog.LD($"Try connect to {remoteEndPoint} ...");
            iocp.Connect(connectSocket, remoteEndPoint);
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
        NetAioLog.LD("Close connector: ok");

        // Closed under its pending receive, the socket would be reset, and lose the bytes it has yet to transmit.
        if (connectSocket.Connected)
            connectSocket.TryShutdown();
        connectSocket.Close();
    }
}
