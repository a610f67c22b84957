using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Errors;

/// <summary>A failure as a value. Operations return it alone or after their result; null means success.</summary>
public class Error
{
    private readonly string message;
    private string stackTrace;

    /// <summary>An error without a stack trace.</summary>
    public Error(string message)
    {
        this.message = message;
        stackTrace = "";
    }

    /// <summary>An error with a trace taken elsewhere, which is kept behind a line break.</summary>
    public Error(string message, string? stackTrace)
    {
        this.message = message;
        this.stackTrace = "\n" + stackTrace;
    }

    /// <summary>What went wrong.</summary>
    public string Message => message;

    /// <summary>Where it went wrong: empty, or lines that each begin with a line break.</summary>
    public string StackTrace => stackTrace;

    /// <summary>An error with this message, so that an operation can simply return a text.</summary>
    public static implicit operator Error(string message) => new(message);

    /// <summary>The message alone, without the stack trace; null for no error.</summary>
    [return: NotNullIfNotNull(nameof(error))]
    public static implicit operator string?(Error? error) => error?.message;

    /// <summary>Replaces the stack trace by the calling thread's, and returns this same error.</summary>
    public Error WithStackTrace()
    {
        var stack = new StackTrace(fNeedFileInfo: true);
        stackTrace = string.Concat(Enumerable.Range(0, stack.FrameCount).Select(stack.GetFrame).Select(Describe));
        return this;
    }

    /// <summary>The message, followed by the stack trace.</summary>
    public override string ToString() => message + stackTrace;

    private static string Describe(StackFrame? frame) => frame is null
        ? "\nat unknow stack"
        : $"\nat {frame.GetMethod()} in {frame.GetFileName()}({frame.GetFileLineNumber()})";
}
