using System.Text;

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
        var quoted = new List<Range>();

        // Longest first: a message that goes on from another is cut as itself, not as the other's excerpt and the
        // rest of it whole.
        foreach (var message in LongMessages(exception).Distinct().OrderByDescending(static it => it.Length))
        {
            for (var at = printed.IndexOf(message, StringComparison.Ordinal); at >= 0;)
            {
                var taken = quoted.FindIndex(span => at < span.End.Value && span.Start.Value < at + message.Length);
                if (taken < 0)
                    quoted.Add(at..(at + message.Length));
                var next = taken < 0 ? at + message.Length : quoted[taken].End.Value;
                at = printed.IndexOf(message, next, StringComparison.Ordinal);
            }
        }

        var text = new StringBuilder(printed.Length);
        var from = 0;
        foreach (var span in quoted.OrderBy(static span => span.Start.Value))
        {
            text.Append(printed, from, span.Start.Value - from).Append(Excerpt(printed[span]));
            from = span.End.Value;
        }

        return text.Append(printed, from, printed.Length - from).ToString();
    }

    private static IEnumerable<string> LongMessages(Exception exception)
    {
        var causes = new Stack<Exception>([exception]);
        while (causes.TryPop(out var cause))
        {
            if (cause.Message.Length > ExcerptLength)
                yield return cause.Message;
            if (cause is AggregateException many)
                many.InnerExceptions.ToList().ForEach(causes.Push);
            else if (cause.InnerException is { } inner)
                causes.Push(inner);
        }
    }

    private static void Write(LogLevel level, string? message, EngineObject? context)
    {
        lock (Gate)
            Written?.Invoke(new LogEntry(level, message ?? "", context));
    }
}
