using NetWork.SDK;

/// <summary>
/// The game's way to the account and payment service. Every operation returns at once: a result arrives later in
/// <see cref="SdkCallbackData"/>, and a refusal through the toast action. Nothing is sent before <see cref="Init"/>.
/// </summary>
public class SDKRequest
{
    private static SdkApiManager Manager => SdkApiManager.getInstance;

    /// <summary>Opens the way to the service. A later call only replaces the toast action.</summary>
    public static void Init(Action<string>? showToast)
    {
        Manager.Init(new NuboSdkApi());
        NetWorkUtil.showToast = showToast;
    }

    /// <summary>Makes an account, and remembers its name and password whatever comes of it.</summary>
    public static void Register(string account, string password) =>
        Remember(account, password).Register(account, password);

    /// <summary>Logs in, and remembers the name and the password whatever comes of it.</summary>
    public static void Login(string account, string password) => Remember(account, password).Login(account, password);

    /// <summary>Does nothing: the token and the user details stay.</summary>
    public static void Logout() { }

    /// <summary>Trades a token for a new one. Does nothing until <see cref="UserDetail"/> has been answered.</summary>
    public static void RefreshTonek(string token) => Manager.RefreshToken(token);

    /// <summary>Fetches the access key.</summary>
    public static void GetToken(string token) => Manager.GetToken(token);

    /// <summary>Fetches the user details.</summary>
    public static void UserDetail(string token) => Manager.UserDetail(token);

    /// <summary>Asks for a code by mail, and remembers the address.</summary>
    public static void GetEmailCode(string account) => Remember(account).GetEmailCode(account);

    /// <summary>Logs in with a code that came by mail, and remembers the address.</summary>
    public static void EmailLogin(string account, string password) => Remember(account).LoginByMail(account, password);

    /// <summary>Makes an account with a code that came by mail, and remembers the address.</summary>
    public static void EmailRegister(string account, string password) =>
        Remember(account).RegisterByMail(account, password);

    /// <summary>Asks for a code by phone, and remembers the number.</summary>
    public static void GetPhoneCode(string account) => Remember(account).GetPhoneCode(account);

    /// <summary>Logs in with a code that came by phone, and remembers the number.</summary>
    public static void PhoneLogin(string account, string password) => Remember(account).LoginByPhone(account, password);

    /// <summary>Makes an account with a code that came by phone, and remembers the number.</summary>
    public static void PhoneRegister(string account, string password) =>
        Remember(account).RegisterByPhone(account, password);

    /// <summary>Submits a real name and an identity number. Does nothing, silently, when either is malformed.</summary>
    public static void CheckRealIdentifier(string name, string identifier, string accessToken) =>
        Manager.CheckRealIdentifier(name, identifier, accessToken);

    /// <summary>Answers an offer to bind an outside account.</summary>
    public static void BindBuid(BindBuidType bindType, string openid, string accessToken) =>
        Manager.BindBuid(bindType, openid, accessToken);

    /// <summary>Ends the application.</summary>
    public static void QuitGame() => Manager.QuitGame();

    /// <summary>Passes a purchase in the phone's store on to the API; the built-in one does nothing with it.</summary>
    public static void iOSPay(
        string gameid, string productId, string trade_no, string extension_info, string order_sign, int game_money,
        int money, int paymoney, string jwt, string notifyUrl) =>
        Manager.iOSPay(
            gameid, productId, trade_no, extension_info, order_sign, game_money, money, paymoney, jwt, notifyUrl);

    /// <summary>Asks for a payment order, which goes to the log and nowhere else.</summary>
    public static void androidPay(
        PayType payType, string subject, string gameid, string productId, string trade_no, string extension_info,
        string order_sign, int game_money, int money, int paymoney, string jwt, string notifyUrl) =>
        Manager.androidPay(
            payType, subject, gameid, productId, trade_no, extension_info, order_sign, game_money, money, paymoney, jwt,
            notifyUrl);

    /// <summary>Deletes the remembered account. Does nothing until a token is held.</summary>
    public static void DeleateUser(string password)
    {
        if (SdkCallbackData.getInstance.tokenData is { } token)
            Manager.DeleateUser(CommonUtility.GetAccount(), password, token.accessToken);
    }

    /// <summary>As <see cref="iOSPay"/>, for a purchase that is reported again; only once a token is held.</summary>
    public static void RetryiOSPay(string jsonData, string transactionid)
    {
        if (SdkCallbackData.getInstance.tokenData is { } token)
            Manager.RetryiOSPay(jsonData, token.accessToken, transactionid);
    }

    private static SdkApiManager Remember(string account)
    {
        CommonUtility.SetAccount(account);
        return Manager;
    }

    private static SdkApiManager Remember(string account, string password)
    {
        CommonUtility.SetPassWord(password);
        return Remember(account);
    }
}
