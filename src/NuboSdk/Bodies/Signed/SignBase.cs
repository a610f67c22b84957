namespace NetWork.SDK;

/// <summary>What a signing record begins with. It holds the keys, and only its digest is sent.</summary>
public class SignBase
{
    internal const string SchemeVersion = "1";

    /// <summary>The key text.</summary>
    public string app_id = NetWorkUtil.Settings.app_id;

    /// <summary>The initialisation vector's text.</summary>
    public string app_key = NetWorkUtil.Settings.app_key;

    /// <summary>The game.</summary>
    public string game_id = NetWorkUtil.Settings.game_id;

    /// <summary>The merchant.</summary>
    public string merchant_id = NetWorkUtil.Settings.merchant_id;

    /// <summary>The game server.</summary>
    public string server_id = NetWorkUtil.Settings.server_id;

    /// <summary>Seconds by the local clock; a body puts its own time here.</summary>
    public long timestamp = ServiceClock.Seconds;

    /// <summary>The version of the way of signing.</summary>
    public string version = SchemeVersion;
}
