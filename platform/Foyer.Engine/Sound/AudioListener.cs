namespace Foyer.Engine;

/// <summary>Marks where the player's ears are. Sound is not placed in space, so it is heard without one too.</summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>The volume, 0 to 1, of all sources but those that ignore it.</summary>
    public static float MasterVolume
    {
        get => Stream.ListenerVolume;
        set => Stream.ListenerVolume = Limit.Between(value, 0, 1);
    }

    /// <summary>Whether all sources stand still, but those that ignore it.</summary>
    public static bool PausesAll
    {
        get => Stream.IsListenerPaused;
        set => Stream.IsListenerPaused = value;
    }

    private static SoundStream Stream => Host.Current.Get<SoundStream>();
}
