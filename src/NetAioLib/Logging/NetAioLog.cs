using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace NetAioLib;

/// <summary>The socket library's own log, safe on any thread. Lines go nowhere until a writer subscribes.</summary>
public static class NetAioLog
{
    private const string FileName = "netaio.log";

    /// <summary>Takes a line, on the thread that logged it.</summary>
    public delegate void LogWriter(ENetAioLogLevel level, string message);

    /// <summary>The writers, which are called in the order in which they subscribed.</summary>
    public static event LogWriter? LogEvent;

    /// <summary>The least level that the two ready-made writers write. Other writers get every line.</summary>
    [SuppressMessage("Usage", "CA2211", Justification = "Game code sets it as a field.")]
    public static ENetAioLogLevel LogLevel = ENetAioLogLevel.Trace;

    private static readonly Lock logFileTextWriterLock = new();
    private static TextWriter? logFileTextWriter;

    internal static bool IsHeard => LogEvent is not null;

    /// <summary>Logs at <see cref="ENetAioLogLevel.Trace"/>.</summary>
    public static void LT(string message) => LogEvent?.Invoke(ENetAioLogLevel.Trace, message);

    /// <summary>Logs at <see cref="ENetAioLogLevel.Debug"/>.</summary>
    public static void LD(string message) => LogEvent?.Invoke(ENetAioLogLevel.Debug, message);

    /// <summary>Logs at <see cref="ENetAioLogLevel.Info"/>.</summary>
    public static void LI(string message) => LogEvent?.Invoke(ENetAioLogLevel.Info, message);

    /// <summary>Logs at <see cref="ENetAioLogLevel.Warn"/>.</summary>
    public static void LW(string message) => LogEvent?.Invoke(ENetAioLogLevel.Warn, message);

    /// <summary>Logs at <see cref="ENetAioLogLevel.Error"/>.</summary>
    public static void LE(string message) => LogEvent?.Invoke(ENetAioLogLevel.Error, message);

    /// <summary>Logs at <see cref="ENetAioLogLevel.Fatal"/>.</summary>
    public static void LF(string message) => LogEvent?.Invoke(ENetAioLogLevel.Fatal, message);

    /// <summary>A writer for the standard output.</summary>
    public static void ConsoleLogWriter(ENetAioLogLevel level, string message)
    {
        if (level >= LogLevel)
            Console.WriteLine(FormatLog(level, message));
    }

    /// <summary>A writer for "netaio.log" in the working directory. A run's first line replaces the file.</summary>
    public static void FileLogWriter(ENetAioLogLevel level, string message)
    {
        if (level < LogLevel)
            return;

        lock (logFileTextWriterLock)
        {
            try
            {
                // The default encoding would throw at half a surrogate pair.
                logFileTextWriter ??= new StreamWriter(FileName, append: false, new UTF8Encoding(false));
                logFileTextWriter.WriteLine(FormatLog(level, message));
                logFileTextWriter.Flush();
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                logFileTextWriter = TextWriter.Null;
                Console.Error.WriteLine($"{FileName} cannot be written, and gets no more lines: {failure.Message}");
            }
        }
    }

    /// <summary>The level as five characters.</summary>
    public static string GetLogLevStr(ENetAioLogLevel level) => level switch
    {
        ENetAioLogLevel.Trace => "TRACE",
        ENetAioLogLevel.Debug => "DEBUG",
        ENetAioLogLevel.Info => "INFO ",
        ENetAioLogLevel.Warn => "WARN ",
        ENetAioLogLevel.Error => "ERROR",
        ENetAioLogLevel.Fatal => "FATAL",
        _ => "     ",
    };

    /// <summary>The number of the calling thread.</summary>
    public static int GetThreadID() => Environment.CurrentManagedThreadId;

    internal static void LD(LogText text) => Send(ENetAioLogLevel.Debug, text);

    internal static void LI(LogText text) => Send(ENetAioLogLevel.Info, text);

    internal static void Send(ENetAioLogLevel level, LogText text)
    {
        if (text.Message is { } message)
            LogEvent?.Invoke(level, message);
    }

    internal static string FormatLog(ENetAioLogLevel level, string message) =>
        $"{DateTime.Now} | Thread{GetThreadID(),-5} | {GetLogLevStr(level)} | {message}";
}
