namespace NetWork.SDK;

/// <summary>What every signed body begins with. In all these records the order of the fields is the wire's.</summary>
public class PostParmars
{
    /// <summary>The game.</summary>
    public string game_id = NetWorkUtil.Settings.game_id;

    /// <summary>The merchant.</summary>
    public string merchant_id = NetWorkUtil.Settings.merchant_id;

    /// <summary>The game server.</summary>
    public string server_id = NetWorkUtil.Settings.server_id;

    /// <summary>When the body was made, in seconds by the local clock.</summary>
    public long time = ServiceClock.Seconds;

    /// <summary>The digest of a signing record, which the service builds anew from the body.</summary>
    public string sign = "";

    private protected static string Encrypt(object record) => AESHelperUtility.AESEncrypt(
        CommonUtility.DataToJson(record), NetWorkUtil.Settings.app_id, NetWorkUtil.Settings.app_key);

    // The service knows only the body's time, so that is the one to sign, though a second may have ended since.
    private protected void SignWith(SignBase record)
    {
        record.timestamp = time;
        sign = EncryptUtil.GetMd5Hash(record);
    }

    private protected void SignWith(TokenSignData record)
    {
        record.time = time;
        sign = EncryptUtil.GetMd5Hash(record, NetWorkUtil.Settings.secretKey);
    }
}
