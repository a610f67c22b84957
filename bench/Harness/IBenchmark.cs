namespace Foyer.Bench;

/// <summary>A group of measurements. Every class that implements this is run.</summary>
internal interface IBenchmark
{
    /// <summary>The word that picks it on the command line.</summary>
    string Name { get; }

    IEnumerable<Need> Needs => [];

    void Run(Report report);
}
