namespace Foyer.Engine;

/// <summary>The device the application runs on.</summary>
public static class Device
{
    /// <summary>The size of the screen in pixels. Its origin is the bottom left corner.</summary>
    public static Vector2 ScreenSize => Host.Current.ScreenSize;

    /// <summary>Whether the network is reached over mobile data.</summary>
    public static bool IsOnMobileData => Host.Current.Options.MobileData;

    /// <summary>True keeps the screen from sleeping; false leaves that to the system's setting.</summary>
    public static bool KeepsScreenAwake
    {
        get => Host.Current.KeepsScreenAwake;
        set => Host.Current.KeepsScreenAwake = value;
    }
}
