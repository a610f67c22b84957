namespace Foyer.Bench;

internal static class Tool
{
    /// <summary>Runs a program to its end, and throws with its output if it fails.</summary>
    public static void Run(string program, params IEnumerable<string> arguments)
    {
        using var tool = new ChildProcess(new(program, arguments));
        if (tool.WaitForExit(TimeSpan.FromMinutes(10)) != 0)
            throw new InvalidOperationException(tool.ToString());
    }
}
