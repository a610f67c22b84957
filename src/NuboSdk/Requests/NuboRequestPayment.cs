/*
 * Posts a payment order to the payment URL, with the JWT as the Authorization header. The pay type
 * is used twice: on construction it picks the operation, and when the answer comes it picks the
 * record to read it as. A new pay type therefore needs a case in both places.
 */
using Foyer.Engine;

namespace NetWork.SDK;

/// <summary>Asks for a payment order. The order goes to the log, and nowhere else.</summary>
public class NuboRequestPayment(
    int payType, string subject, string gameid, string productId, string trade_no, string extension_info,
    string order_sign, int game_money, int money, int paymoney, string jwt, string notifyUrl)
    : ServiceRequest(Operation((PayType)payType), accessToken: jwt)
{
    /// <summary>
    /// Kept because the answer comes after construction.
    /// </summary>
    private readonly int payType = payType;

    /// <summary>
    /// Built once with the request; Body hands it to Request, which turns it into JSON.
    /// </summary>
    private readonly PaymentReq paymentEx = new(
        subject, gameid, productId, trade_no, extension_info, order_sign, is_sand_box: "0", game_money, money, paymoney,
        notifyUrl);

    private protected override string BaseUrl => SdkApiManager.getInstance.GetPaymentUrl();

    private protected override object Body => paymentEx;

    /// <inheritdoc/>
    public override void RequestCallBack(WebRequest obj)
    {
        // For other pay types the answer is not read.
        if (payType == (int)PayType.WechatPay)
            Take(DataOf<WechatpayResp>(obj), static order => LogOrder(CommonUtility.DataToJson(order)));
        else if (payType == (int)PayType.AliPay)
            Take(DataOf<AlipayResp>(obj), static order => LogOrder(order.orderStr));
    }

    private static string Operation(PayType type) => type switch
    {
        PayType.WechatPay => "wxPay",
        PayType.AliPay => "alipay",
        _ => "",
    };

    private static void LogOrder(string order) => Log.Info($"androidPay:{order}");
}
