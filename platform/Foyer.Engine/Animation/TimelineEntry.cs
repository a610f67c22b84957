namespace Foyer.Engine;

/// <summary>One stretch of a timeline's track.</summary>
/// <param name="Start">The seconds from the timeline's beginning.</param>
/// <param name="Duration">How many seconds it lasts.</param>
/// <param name="Content">What plays.</param>
public record struct TimelineEntry(float Start, float Duration, Asset? Content);
