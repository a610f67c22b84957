namespace Foyer.Engine;

/// <summary>The engine's log. Any thread may write to it, with or without a host.</summary>
public static class Log
{
    /// <summary>How many characters of a text from outside the log quotes before it gives only the length.</summary>
    public const int ExcerptLength = 1024;

    private static readonly Lock Gate = new();

    /// <summary>Raised for every entry, one at a time, on the thread that wrote it.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>Logs at information level.</summary>
    public static void Info(string? message, EngineObject? context = null) => Write(LogLevel.Info, message, context);

    /// <summary>Logs at warning level.</summary>
    public static void Warning(string? message, EngineObject? context = null) =>
        Write(LogLevel.Warning, message, context);

    /// <summary>Logs at error level.</summary>
    public static void Error(string? message, EngineObject? context = null) => Write(LogLevel.Error, message, context);

    /// <summary>Logs an exception with its stack trace, each message in it quoted as an excerpt.</summary>
    public static void Exception(Exception exception, EngineObject? context = null) =>
        Write(LogLevel.Exception, Printed(exception), context);

    /// <summary>
    /// A text from outside (a server's body, a document) as the log may quote it: whole up to
    /// <see cref="ExcerptLength"/> characters, else its start and its full length.
    /// </summary>
    public static string Excerpt(string? text)
    {
        if (text is null || text.Length <= ExcerptLength)
            return text ?? "";

        var cut = char.IsHighSurrogate(text[ExcerptLength - 1]) ? ExcerptLength - 1 : ExcerptLength;
        return $"{text[..cut]}… ({text.Length} characters in all)";
    }

    // A parser's message may quote its input whole, such as the number that did not parse or the alias that named
    // nothing, and that input comes from outside.
    private static string Printed(Exception exception)
    {
        var printed = exception.ToString();
        var causes = new Stack<Exception>([exception]);
        while (causes.TryPop(out var cause))
        {
            if (cause.Message.Length > ExcerptLength)
                printed = printed.Replace(cause.Message, Excerpt(cause.Message), StringComparison.Ordinal);
            if (cause is AggregateException many)
                many.InnerExceptions.ToList().ForEach(causes.Push);
            else if (cause.InnerException is { } inner)
                causes.Push(inner);
        }

        return printed;
    }

    private static void Write(LogLevel level, string? message, EngineObject? context)
    {
        lock (Gate)
            Written?.Invoke(new LogEntry(level, message ?? "", context));
    }
}
