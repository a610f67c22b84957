/*
 * Keeps the player's name in a host service, with a default until another is set.
 */
namespace K4Shared;

/// <summary>Who is playing.</summary>
public sealed class Player : EngineService
{
    public static Player Current => Host.Current.Get<Player>();

    public string Name { get; set; } = "旅人";
}
