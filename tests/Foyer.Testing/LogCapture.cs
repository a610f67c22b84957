using System.Collections.Concurrent;
using Foyer.Engine;

namespace Foyer.Testing;

/// <summary>Keeps what the engine's log is told, until disposed of.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly ConcurrentQueue<LogEntry> entries = new();

    public LogCapture() => Log.Written += entries.Enqueue;

    public LogEntry[] Entries => [.. entries];

    /// <summary>The entries as the client prints them, such as "ERROR get version is error".</summary>
    public string[] Lines => [.. entries.Select(entry => entry.ToString())];

    /// <summary>The messages of the errors and the exceptions.</summary>
    public string[] Failures => [.. entries.Where(it => it.Level >= LogLevel.Error).Select(it => it.Message)];

    public string[] At(LogLevel level) => [.. entries.Where(it => it.Level == level).Select(it => it.Message)];

    public void Clear() => entries.Clear();

    public void Dispose() => Log.Written -= entries.Enqueue;
}
