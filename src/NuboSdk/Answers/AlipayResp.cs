namespace NetWork.SDK;

/// <summary>The order for a payment by <see cref="PayType.AliPay"/>.</summary>
public class AlipayResp
{
    /// <summary>The provider's code.</summary>
    public string code = "";

    /// <summary>The order, as the provider takes it.</summary>
    public string orderStr = "";
}
