namespace Foyer.Engine;

/// <summary>One entry of the log, and the object it is about, if any.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, EngineObject? Context = null)
{
    /// <summary>The entry as the client prints it: its level, a blank, its message.</summary>
    public override string ToString() => Level switch
    {
        LogLevel.Info => "INFO ",
        LogLevel.Warning => "WARN ",
        LogLevel.Error => "ERROR ",
        _ => "EXCEPTION ",
    } + Message;
}
