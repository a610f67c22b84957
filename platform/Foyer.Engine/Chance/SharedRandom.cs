namespace Foyer.Engine;

/// <summary>The one random source that the engine's libraries draw from.</summary>
public static class SharedRandom
{
    /// <summary>Where the draws come from. Put a seeded generator here to make them repeatable.</summary>
    public static Random Generator { get; set; } = Random.Shared;

    /// <summary>An index from 0 up to, not including, a count; 0 when the count is 0.</summary>
    public static int Index(int count) => Generator.Next(count);
}
