namespace Foyer.Engine;

/// <summary>How grave a log entry is.</summary>
public enum LogLevel
{
    /// <summary>Things going as planned.</summary>
    Info,

    /// <summary>Something to notice; the work goes on.</summary>
    Warning,

    /// <summary>Something failed.</summary>
    Error,

    /// <summary>An exception, with its stack trace.</summary>
    Exception,
}
