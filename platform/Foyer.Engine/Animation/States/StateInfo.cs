namespace Foyer.Engine;

/// <summary>How far a running <see cref="AnimationState"/> has come.</summary>
/// <param name="Name">The state's name.</param>
/// <param name="Length">The seconds that one round lasts.</param>
/// <param name="Time">The seconds since the state was entered, over all its rounds.</param>
public readonly record struct StateInfo(string Name, float Length, float Time);
