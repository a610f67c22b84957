using System.Net;
using System.Net.Sockets;
using NetAioLib;

namespace Foyer.Sample;

/// <summary>The sample's game server: sends every byte back, on a free TCP port of 127.0.0.1.</summary>
internal sealed class EchoServer : IDisposable
{
    private readonly Socket listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    public EchoServer()
    {
        // NetAio.Listen would not tell which port it was given.
        listener.Bind(new IPEndPoint(IPAddress.Loopback, port: 0));
        listener.Listen();

        // A write is not copied, and the next receive overwrites the array.
        var echo = new NetEventHandler { OnReadEventHandler = static (aio, data, size) => aio.Write(data[..size]) };
        new Iocp(echo).Accept(listener);
    }

    public string Address => listener.LocalEndPoint!.ToString()!;

    public void Dispose() => listener.Dispose();
}
