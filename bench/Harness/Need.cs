/*
 * Pairs a thing the machine must have with whether it has it, checked anew at each read of a
 * property, so that a benchmark can be refused with a reason before it starts.
 */
namespace Foyer.Bench;

/// <summary>Something that a benchmark cannot run without.</summary>
internal sealed record Need(string Description, bool IsMet)
{
    public static Need Linux => new("Linux", OperatingSystem.IsLinux());

    public static Need Xvfb => Program("Xvfb", package: "xvfb");

    public static Need Program(string name, string package) => new(
        $"the program {name} (on Debian: sudo apt-get install {package})",
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Combine(folder, name))));
}
