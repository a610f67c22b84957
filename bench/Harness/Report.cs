namespace Foyer.Bench;

/// <summary>Prints each figure beside its target, and counts the misses.</summary>
internal sealed class Report(TextWriter output)
{
    public int Misses { get; private set; }

    /// <summary>A benchmark that cannot run, or that fails, counts as a miss and does not stop the others.</summary>
    public void Run(IBenchmark benchmark)
    {
        output.WriteLine($"\n{benchmark.Name}");
        if (benchmark.Needs.FirstOrDefault(static need => !need.IsMet) is { } missing)
        {
            Line(isMet: false, $"not run: it needs {missing.Description}");
            return;
        }

        try
        {
            output.WriteLine($"  took {Measure.Time(() => benchmark.Run(this)).TotalSeconds:0} s");
        }
        catch (Exception failure)
        {
            Line(isMet: false, $"it failed: {failure}");
        }
    }

    public void AtMost(string what, double figure, double target, string unit, string? detail = null) =>
        Line(figure <= target, $"{what}: {figure:0.##}{unit} (at most {target}{unit})", detail);

    public void AtLeast(string what, double figure, double target, string unit, string? detail = null) =>
        Line(figure >= target, $"{what}: {figure:0.##}{unit} (at least {target}{unit})", detail);

    /// <summary>A figure that is reported for what it tells, with no target to meet.</summary>
    public void Figure(string what, double figure, string unit, string? detail = null)
    {
        var line = $"       {what}: {figure:0.##}{unit}";
        output.WriteLine(detail is null ? line : $"{line}; {detail}");
    }

    private void Line(bool isMet, string text, string? detail = null)
    {
        Misses += isMet ? 0 : 1;
        var line = $"  {(isMet ? "ok  " : "MISS")} {text}";
        output.WriteLine(detail is null ? line : $"{line}; {detail}");
    }
}
