namespace Foyer.Bench;

/// <summary>How long the subject took, and how long its baseline did in the same run.</summary>
internal readonly record struct Comparison(TimeSpan Subject, TimeSpan Baseline)
{
    public double Ratio => Subject / Baseline;

    public override string ToString() =>
        $"{Subject.TotalMilliseconds:0.###} ms against {Baseline.TotalMilliseconds:0.###} ms";
}
