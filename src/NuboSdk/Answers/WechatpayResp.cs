namespace NetWork.SDK;

/// <summary>The order for a payment by <see cref="PayType.WechatPay"/>.</summary>
public class WechatpayResp
{
    /// <summary>The game's id with the provider.</summary>
    public string appid = "";

    /// <summary>The merchant's id with the provider.</summary>
    public string partnerid = "";

    /// <summary>The prepared order's id.</summary>
    public string prepayid = "";

    /// <summary>The provider's extension field.</summary>
    public string package = "";

    /// <summary>The random text in the signature.</summary>
    public string noncestr = "";

    /// <summary>When the order was made.</summary>
    public string timestamp = "";

    /// <summary>The order's signature.</summary>
    public string sign = "";
}
