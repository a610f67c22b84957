namespace NetWork.SDK;

/// <summary>The body of a payment, neither signed nor encrypted.</summary>
public class PaymentReq(
    string subject, string gameid, string productId, string trade_no, string extension_info, string order_sign,
    string is_sand_box, int game_money, int money, int paymoney, string notifyUrl)
{
    /// <summary>What is bought, in words.</summary>
    public string subject = subject;

    /// <summary>What is bought.</summary>
    public string product_id = productId;

    /// <summary>The game, as the caller names it.</summary>
    public string game_id = gameid;

    /// <summary>The game's number for the order.</summary>
    public string out_trade_no = trade_no;

    /// <summary>Whatever else the game attaches to the order.</summary>
    public string extension_info = extension_info;

    /// <summary>The game's signature of the order.</summary>
    public string order_sign = order_sign;

    /// <summary>"0" for a real payment.</summary>
    public string is_sand_box = is_sand_box;

    /// <summary>The amount in the game's currency.</summary>
    public int game_money = game_money;

    /// <summary>The amount to pay. It precedes the price here, and follows it among the arguments.</summary>
    public int pay_money = paymoney;

    /// <summary>The price.</summary>
    public int money = money;

    /// <summary>Where the payment is to be reported.</summary>
    public string notify_url = notifyUrl;
}
