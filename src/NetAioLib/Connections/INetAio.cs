using System.Net;
using System.Net.Sockets;

namespace NetAioLib;

/// <summary>One TCP connection. Any thread may write to it or close it.</summary>
public interface INetAio
{
    /// <summary>The connection's number, unique in the process and counted from 1.</summary>
    uint ID { get; }

    /// <summary>Whatever the user attaches; the library never reads it.</summary>
    object? UserData { get; set; }

    /// <summary>The connected socket.</summary>
    Socket Socket { get; }

    /// <summary>This side's address and port, also after the close.</summary>
    EndPoint LocalEndPoint { get; }

    /// <summary>The peer's address and port, also after the close.</summary>
    EndPoint RemoteEndPoint { get; }

    /// <summary>Sends a whole array, which is <b>not copied</b> and must stay unchanged until it has left.</summary>
    void Write(byte[] data);

    /// <summary>Sends part of an array, uncopied, behind all earlier writes. A failure shows as a disconnect.</summary>
    void Write(byte[] data, int offset, int count);

    /// <summary>
    /// Closes the connection and drops the writes that still wait. A disconnect is reported afterwards, unless this
    /// is called inside the library's own <c>OnConnect</c> or <c>OnRead</c> call for this connection.
    /// </summary>
    void Close();

    /// <summary>Whether <see cref="Close"/> has run.</summary>
    bool Closed { get; }
}
