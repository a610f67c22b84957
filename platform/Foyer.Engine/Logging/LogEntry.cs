using System.Buffers;
using System.Globalization;
using System.Text;

namespace Foyer.Engine;

/// <summary>One entry of the log, and the object it is about, if any.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, EngineObject? Context = null)
{
    // Control characters, and the two that Unicode makes line breaks: what could start a line of its own, move the
    // cursor or recolour a terminal. Backslashes stay as they are, so that a message reads as it was written.
    private static readonly SearchValues<char> Unprintable = SearchValues.Create(
    [
        .. Enumerable.Range(0, 0x20).Concat(Enumerable.Range(0x7f, 0x21)).Select(static it => (char)it),
        '\u2028',
        '\u2029',
    ]);

    /// <summary>
    /// The entry as the client prints it, on one line: its level, a blank, its message with each control character
    /// escaped (a line break as "\n", a tab as "\t", any other as "\u001b").
    /// </summary>
    public override string ToString() => Level switch
    {
        LogLevel.Info => "INFO ",
        LogLevel.Warning => "WARN ",
        LogLevel.Error => "ERROR ",
        _ => "EXCEPTION ",
    } + OneLine(Message);

    private static string OneLine(string message)
    {
        var next = message.AsSpan().IndexOfAny(Unprintable);
        if (next < 0)
            return message;

        var line = new StringBuilder(message.Length + 16).Append(message, 0, next);
        foreach (var character in message.AsSpan(next))
        {
            _ = character switch
            {
                '\n' => line.Append(@"\n"),
                '\r' => line.Append(@"\r"),
                '\t' => line.Append(@"\t"),
                _ when Unprintable.Contains(character) => line.Append(CultureInfo.InvariantCulture, $@"\u{(int)character:x4}"),
                _ => line.Append(character),
            };
        }

        return line.ToString();
    }
}
