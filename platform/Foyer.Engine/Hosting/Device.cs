using System.Runtime.InteropServices;

namespace Foyer.Engine;

/// <summary>The device the application runs on. Its id, model, system and connection may be read on any thread.</summary>
public static class Device
{
    /// <summary>A text that tells this device from others, and stays the same when the game is reinstalled.</summary>
    public static string UniqueId => Host.Running.Options.DeviceId ?? Machine.Id;

    /// <summary>The maker's name for the device or, failing that, its kind of processor.</summary>
    public static string Model => Machine.Model;

    /// <summary>The operating system's name and version.</summary>
    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>The size of the screen in pixels. Its origin is the bottom left corner.</summary>
    public static Vector2 ScreenSize => Host.Current.ScreenSize;

    /// <summary>Whether the network is reached over mobile data.</summary>
    public static bool IsOnMobileData => Host.Running.Options.MobileData;

    /// <summary>True keeps the screen from sleeping; false leaves that to the system's setting.</summary>
    public static bool KeepsScreenAwake
    {
        get => Host.Current.KeepsScreenAwake;
        set => Host.Current.KeepsScreenAwake = value;
    }
}
