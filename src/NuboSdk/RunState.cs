using Foyer.Engine;

namespace NetWork.SDK;

/// <summary>The client's singletons, which last as long as the run.</summary>
internal sealed class RunState : EngineService
{
    public static RunState Current => Host.Current.Get<RunState>();

    public SdkApiManager? Manager { get; set; }

    public SdkCallbackData? Results { get; set; }

    public DeviceUtil? Device { get; set; }
}
