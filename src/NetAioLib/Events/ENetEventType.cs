namespace NetAioLib;

/// <summary>The four events of an <see cref="INetEventHandler"/>.</summary>
public enum ENetEventType
{
    /// <summary>A connection began.</summary>
    Connect,

    /// <summary>A connection ended.</summary>
    Disconnect,

    /// <summary>Bytes arrived.</summary>
    Read,

    /// <summary>A connect failed.</summary>
    Error,
}
