namespace Foyer.Bench;

/// <summary>Prints each figure beside its target, and counts the misses.</summary>
internal sealed class Report(TextWriter output)
{
    public int Misses { get; private set; }

    public void Begin(string benchmark) => output.WriteLine($"\n{benchmark}");

    public void AtMost(string what, double figure, double target, string unit, string? detail = null) =>
        Line(figure <= target, what, $"{figure:0.##}{unit}", $"at most {target}{unit}", detail);

    public void AtLeast(string what, double figure, double target, string unit, string? detail = null) =>
        Line(figure >= target, what, $"{figure:0.##}{unit}", $"at least {target}{unit}", detail);

    private void Line(bool isMet, string what, string figure, string target, string? detail)
    {
        Misses += isMet ? 0 : 1;
        var line = $"  {(isMet ? "ok  " : "MISS")} {what}: {figure} ({target})";
        output.WriteLine(detail is null ? line : $"{line}; {detail}");
    }
}
