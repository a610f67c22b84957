using Foyer.Engine;

namespace NetWork.SDK;

internal static class ServiceClock
{
    /// <summary>Seconds since 1970 on the local clock: the service expects the Unix time plus the UTC offset.</summary>
    public static long Seconds => (GameTime.LocalNow.DateTime - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;
}
