using System.Net;
using System.Net.Sockets;
using NetAioLib;

namespace Foyer.Bench;

/// <summary>An echo server on the loopback address, and plain clients connected to it.</summary>
internal sealed class EchoRig : IDisposable
{
    private readonly Socket listener = Listen();
    private readonly (Socket Socket, byte[] Buffer)[] clients;

    private EchoRig(int connections, Action<Socket> serve)
    {
        serve(listener);
        clients = [.. Enumerable.Range(0, connections).Select(_ => (Dial(listener), new byte[16 * 1024]))];
    }

    // A client waits for its echo, so no send has to wait, and the receive array can be written without a copy.
    public static EchoRig OfLibrary(int connections) => new(connections, new Iocp(new NetEventHandler
    {
        OnConnectEventHandler = static aio => aio.Socket.NoDelay = true,
        OnReadEventHandler = static (aio, data, size) => aio.Write(data, 0, size),
    }).Accept);

    public static EchoRig OfBareLoop(int connections) => new(connections, listener => Task.Run(async () =>
    {
        for (var i = 0; i < connections; i++)
            _ = EchoAsync(await listener.AcceptAsync());
    }));

    public static Socket Listen()
    {
        var socket = NewSocket();
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        socket.Listen();
        return socket;
    }

    public static Socket Dial(Socket listener)
    {
        var socket = NewSocket();
        socket.Connect(listener.LocalEndPoint!);
        return socket;
    }

    /// <summary>All clients at once send some bytes and await their echo, so many times each.</summary>
    public void Exchange(int size, int times) => Task.WaitAll(clients.Select(client => Task.Run(async () =>
    {
        var bytes = client.Buffer.AsMemory(0, size);
        for (var i = 0; i < times; i++)
        {
            await client.Socket.SendAsync(bytes);
            for (var echoed = 0; echoed < size;)
                echoed += await client.Socket.ReceiveAsync(bytes[echoed..]);
        }
    })));

    public void Dispose()
    {
        Array.ForEach(clients, static client => client.Socket.Dispose());
        listener.Dispose();
    }

    private static Socket NewSocket() =>
        new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };

    private static async Task EchoAsync(Socket socket)
    {
        using (socket)
        {
            socket.NoDelay = true;
            var buffer = new byte[1024].AsMemory();
            while (await socket.ReceiveAsync(buffer) is > 0 and var size)
                await socket.SendAsync(buffer[..size]);
        }
    }
}
