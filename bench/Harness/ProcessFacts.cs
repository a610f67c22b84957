using System.Globalization;

namespace Foyer.Bench;

internal static class ProcessFacts
{
    /// <summary>A figure that Linux keeps of a process, such as "VmHWM" in the file "status".</summary>
    public static long Read(int processId, string file, string name) => File.ReadLines($"/proc/{processId}/{file}")
        .Select(line => line.Split([':', ' ', '\t'], StringSplitOptions.RemoveEmptyEntries))
        .Where(words => words[0] == name)
        .Select(words => long.Parse(words[1], CultureInfo.InvariantCulture))
        .Single();
}
