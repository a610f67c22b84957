namespace NetWork.SDK;

/// <summary>Who takes a payment.</summary>
public enum PayType
{
    /// <summary>Nobody.</summary>
    None,

    /// <summary>The provider behind the operation "alipay".</summary>
    AliPay,

    /// <summary>The provider behind the operation "wxPay".</summary>
    WechatPay,
}
