using Xunit;

namespace Foyer.Testing;

/// <summary>Named pipes: whoever opens one to read waits until something opens it to write.</summary>
public static class Pipes
{
    /// <summary>Puts a named pipe in the place of whatever file stands at a path.</summary>
    public static void Make(string path)
    {
        File.Delete(path);
        using var making = new ChildProcess(new("mkfifo", [path]));
        Assert.Equal(0, making.WaitForExit());
    }
}
