namespace NetAioLib;

/// <summary>How much a line of the socket library's log matters.</summary>
public enum ENetAioLogLevel
{
    /// <summary>The flow of socket events.</summary>
    Trace,

    /// <summary>The connector and the packet queue.</summary>
    Debug,

    /// <summary>The listener.</summary>
    Info,

    /// <summary>A state that the library does not expect.</summary>
    Warn,

    /// <summary>A failed shutdown, or a handler that threw.</summary>
    Error,

    /// <summary>Left to the library's user.</summary>
    Fatal,
}
