using System.Runtime.CompilerServices;

namespace NetAioLib;

/// <summary>An interpolated text that is built, and whose holes are evaluated, only if the log has a writer.</summary>
[InterpolatedStringHandler]
internal struct LogText
{
    public LogText(int literalLength, int formattedCount, out bool isWanted) => isWanted = NetAioLog.IsHeard;

    /// <summary>Null if nobody was listening.</summary>
    public string? Message { get; private set; }

    public static implicit operator LogText(string message) => new() { Message = NetAioLog.IsHeard ? message : null };

    public void AppendLiteral(string literal) => Message += literal;

    public void AppendFormatted<T>(T value) => Message += value;
}
