namespace NetAioLib;

/// <summary>One outgoing connection, made or still in the making.</summary>
public interface INetConnector
{
    /// <summary>Closes the socket: a pending connect then fails, and a connection ends.</summary>
    void Close();
}
