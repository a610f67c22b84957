using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;

namespace Foyer.Testing;

/// <summary>A running program whose output is collected. It does not outlive this object.</summary>
public class ChildProcess : IDisposable
{
    private readonly Process process;
    private readonly ConcurrentQueue<string> output = new();
    private readonly ConcurrentQueue<string> errors = new();

    public ChildProcess(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        start.StandardOutputEncoding = start.StandardErrorEncoding = Encoding.UTF8;
        process = new Process { StartInfo = start };
        process.OutputDataReceived += Collect(output);
        process.ErrorDataReceived += Collect(errors);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    /// <summary>The lines of standard output so far.</summary>
    public string[] Lines => [.. output];

    /// <summary>The lines of standard error so far.</summary>
    public string[] ErrorLines => [.. errors];

    /// <summary>Waits for the first line of standard output that contains a text.</summary>
    public string WaitForLine(string text)
    {
        string? Find() => output.FirstOrDefault(line => line.Contains(text, StringComparison.Ordinal));
        string Failure() => $"No line held \"{text}\". {this}";

        Patience.Await(() => HasExited ? "" : Find(), Failure);
        if (HasExited)
            WaitForExit();
        return Find() ?? throw new InvalidOperationException(Failure());
    }

    /// <summary>Waits for the end of the program and of its output, and returns the exit code.</summary>
    public int WaitForExit(TimeSpan? limit = null)
    {
        if (!process.WaitForExit(limit ?? Patience.Limit))
            throw new TimeoutException($"It did not end. {this}");

        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Sends a signal, such as "TERM".</summary>
    public void Signal(string name)
    {
        using var shell = new ChildProcess(new("sh", ["-c", $"kill -s {name} {Id}"]));
        shell.WaitForExit();
    }

    /// <summary>Ends the program as a power cut would.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
        GC.SuppressFinalize(this);
    }

    public override string ToString() =>
        $"{process.StartInfo.FileName} wrote:\n{string.Join('\n', [.. Lines.TakeLast(40), .. ErrorLines])}";

    private static DataReceivedEventHandler Collect(ConcurrentQueue<string> lines) => (_, received) =>
    {
        if (received.Data is { } line)
            lines.Enqueue(line);
    };
}
