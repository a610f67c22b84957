namespace NetWork.SDK;

/// <summary>What a token refresh signs, under the secret key.</summary>
public class TokenSignData
{
    /// <summary>The game.</summary>
    public string game_id = NetWorkUtil.Settings.game_id;

    /// <summary>The merchant.</summary>
    public string merchant_id = NetWorkUtil.Settings.merchant_id;

    /// <summary>The game server.</summary>
    public string server_id = NetWorkUtil.Settings.server_id;

    /// <summary>Seconds by the local clock; a body puts its own time here.</summary>
    public long time = ServiceClock.Seconds;

    /// <summary>The version of the way of signing.</summary>
    public string version = SignBase.SchemeVersion;

    /// <summary>The id in the user details that are held.</summary>
    public long uid = SdkCallbackData.getInstance.userInfo?.id
        ?? throw new InvalidOperationException("A token refresh needs the user details; fetch them first.");
}
