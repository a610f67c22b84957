using Foyer.Engine;

namespace NetWork.SDK;

/// <summary>Knows where the service is, and passes calls on to its API; until it has one, it drops them.</summary>
public class SdkApiManager
{
    private const string UrlSetting = "accountBaseUrl";

    private readonly string? sdkRequestUrl = Application.Setting(UrlSetting);
    private ISdkApi? api;

    private SdkApiManager() { }

    /// <summary>The one manager.</summary>
    public static SdkApiManager getInstance => RunState.Current.Manager ??= new();

    private string BaseUrl => sdkRequestUrl
        ?? throw new InvalidOperationException($"The base URL is missing: set \"{UrlSetting}\" in settings.json.");

    /// <summary>Takes and initialises an API, unless there is one already.</summary>
    public void Init(ISdkApi api)
    {
        if (this.api is not null)
            return;

        this.api = api;
        api.Init();
    }

    /// <summary>The URL that the names of account operations are appended to.</summary>
    public string GetUrl() => BaseUrl + "usercenter/v1/user/";

    /// <summary>The URL that the names of payment operations are appended to.</summary>
    public string GetPaymentUrl() => BaseUrl + "payment/v1/thirdPayment/";

    /// <inheritdoc cref="ISdkApi.Register"/>
    public void Register(string account, string password) => api?.Register(account, password);

    /// <inheritdoc cref="ISdkApi.RegisterByMailCode"/>
    public void RegisterByMail(string account, string password) => api?.RegisterByMailCode(account, password);

    /// <inheritdoc cref="ISdkApi.RegisterByPhoneCode"/>
    public void RegisterByPhone(string account, string password) => api?.RegisterByPhoneCode(account, password);

    /// <inheritdoc cref="ISdkApi.Login"/>
    public void Login(string account, string password) => api?.Login(account, password);

    /// <inheritdoc cref="ISdkApi.LoginByMailCode"/>
    public void LoginByMail(string account, string password) => api?.LoginByMailCode(account, password);

    /// <inheritdoc cref="ISdkApi.LoginByPhoneCode"/>
    public void LoginByPhone(string account, string password) => api?.LoginByPhoneCode(account, password);

    /// <inheritdoc cref="ISdkApi.Logout"/>
    public void Logout() => api?.Logout();

    /// <summary>Trades a token for a new one, but only once the user details are held: it signs the user id.</summary>
    public void RefreshToken(string token)
    {
        if (SdkCallbackData.getInstance.userInfo is not null)
            api?.RefreshToken(token);
    }

    /// <inheritdoc cref="ISdkApi.GetToken"/>
    public void GetToken(string token) => api?.GetToken(token);

    /// <inheritdoc cref="ISdkApi.UserDetail"/>
    public void UserDetail(string token) => api?.UserDetail(token);

    /// <inheritdoc cref="ISdkApi.MailCode"/>
    public void GetEmailCode(string account) => api?.MailCode(account);

    /// <inheritdoc cref="ISdkApi.PhoneCode"/>
    public void GetPhoneCode(string account) => api?.PhoneCode(account);

    /// <inheritdoc cref="ISdkApi.CheckRealIdentifier"/>
    public void CheckRealIdentifier(string name, string identifier, string accessToken) =>
        api?.CheckRealIdentifier(name, identifier, accessToken);

    /// <summary>Answers an offer to bind an outside account.</summary>
    public void BindBuid(BindBuidType bindType, string openid, string accessToken) =>
        api?.BindAccount((int)bindType, openid, accessToken);

    /// <inheritdoc cref="ISdkApi.QuitGame"/>
    public void QuitGame() => api?.QuitGame();

    /// <inheritdoc cref="ISdkApi.iOSPay"/>
    public void iOSPay(
        string gameid, string productId, string trade_no, string extension_info, string order_sign, int game_money,
        int money, int paymoney, string jwt, string notifyUrl) =>
        api?.iOSPay(
            gameid, productId, trade_no, extension_info, order_sign, game_money, money, paymoney, jwt, notifyUrl);

    /// <summary>Asks for a payment order.</summary>
    public void androidPay(
        PayType payType, string subject, string gameid, string productId, string trade_no, string extension_info,
        string order_sign, int game_money, int money, int paymoney, string jwt, string notifyUrl) =>
        api?.androidPay(
            (int)payType, subject, gameid, productId, trade_no, extension_info, order_sign, game_money, money, paymoney,
            jwt, notifyUrl);

    /// <inheritdoc cref="ISdkApi.DeleateUser"/>
    public void DeleateUser(string account, string password, string accessToken) =>
        api?.DeleateUser(account, password, accessToken);

    /// <inheritdoc cref="ISdkApi.RetryiOSPay"/>
    public void RetryiOSPay(string jsonData, string accessToken, string transactionid) =>
        api?.RetryiOSPay(jsonData, accessToken, transactionid);
}
