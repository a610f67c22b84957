using Foyer.Engine;

namespace NetWork.SDK;

/// <summary>The facts of the device, as they were when first asked for.</summary>
public class DeviceUtil
{
    private const string IdKey = "deviceUId";
    private const string ModelKey = "deviceModel";
    private const string SystemKey = "operatingSystem";

    /// <summary>Every fact, by name.</summary>
    public readonly Dictionary<string, string> extras = new()
    {
        [IdKey] = Device.UniqueId,
        [ModelKey] = Device.Model,
        ["ScreenSolution"] = $"{(int)Device.ScreenSize.X}x{(int)Device.ScreenSize.Y}",
        [SystemKey] = Device.OperatingSystem,
    };

    private DeviceUtil() { }

    /// <summary>The one instance.</summary>
    public static DeviceUtil getInstance => RunState.Current.Device ??= new();

    /// <summary>The id that goes with all credentials.</summary>
    public string GetDeviceUid() => extras[IdKey];

    /// <summary>The device's model.</summary>
    public string GetDeviceModel() => extras[ModelKey];

    /// <summary>The operating system's name and version.</summary>
    public string GetDeviceOperatingSystem() => extras[SystemKey];
}
