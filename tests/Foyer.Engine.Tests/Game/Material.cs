namespace Foyer.Engine.Tests.Game;

/// <summary>A game's component whose short name the engine has taken, so that documents give its full name.</summary>
public sealed class Material : Component;
