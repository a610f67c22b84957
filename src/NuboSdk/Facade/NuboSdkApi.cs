using Foyer.Engine;

namespace NetWork.SDK;

/// <summary>The service over HTTPS: one new request for each call.</summary>
public class NuboSdkApi : ISdkApi
{
    /// <summary>Does nothing.</summary>
    public void Init() { }

    /// <inheritdoc/>
    public void Register(string account, string password) =>
        new NuboRegisterRequest(account, password, RequestType.Passworld).Request();

    /// <inheritdoc/>
    public void RegisterByMailCode(string account, string password) =>
        new NuboRegisterRequest(account, password, RequestType.EmailCode).Request();

    /// <inheritdoc/>
    public void RegisterByPhoneCode(string account, string password) =>
        new NuboRegisterRequest(account, password, RequestType.PhoneCode).Request();

    /// <inheritdoc/>
    public void Login(string account, string password) =>
        new NuboLoginRequest(account, password, RequestType.Passworld).Request();

    /// <inheritdoc/>
    public void LoginByMailCode(string account, string password) =>
        new NuboLoginRequest(account, password, RequestType.EmailCode).Request();

    /// <inheritdoc/>
    public void LoginByPhoneCode(string account, string password) =>
        new NuboLoginRequest(account, password, RequestType.PhoneCode).Request();

    /// <summary>Does nothing.</summary>
    public void Logout() { }

    /// <inheritdoc/>
    public void RefreshToken(string token) => new NuboRefreshTokenRequest(token).Request();

    /// <inheritdoc/>
    public void GetToken(string token) => new NuboGetTokenRequest(token).Request();

    /// <inheritdoc/>
    public void UserDetail(string token) => new NuboUserDetailRequest(token).Request();

    /// <summary>Does nothing.</summary>
    public void iOSPay(
        string gameid, string productId, string trade_no, string extension_info, string order_sign, int game_money,
        int money, int paymoney, string jwt, string notifyUrl)
    { }

    /// <inheritdoc/>
    public void androidPay(
        int payType, string subject, string gameid, string productId, string trade_no, string extension_info,
        string order_sign, int game_money, int money, int paymoney, string jwt, string notifyUrl) =>
        new NuboRequestPayment(
            payType, subject, gameid, productId, trade_no, extension_info, order_sign, game_money, money, paymoney, jwt,
            notifyUrl).Request();

    /// <inheritdoc/>
    public void PhoneCode(string account) => new NuboPhoneCodeRequest(account).Request();

    /// <inheritdoc/>
    public void MailCode(string account) => new NuboMailCodeRequest(account).Request();

    /// <summary>Submits a real name and an identity number, unless either is malformed.</summary>
    public void CheckRealIdentifier(string name, string identifier, string accessToken)
    {
        if (CommonUtility.CheckIdentifire(identifier) && CommonUtility.CheckName(name))
            new NuboRealNameCheckRequest(name, identifier, accessToken).Request();
    }

    /// <inheritdoc/>
    public void BindAccount(int op, string openid, string accessToken) =>
        new NuboBindUserInfo(op, openid, accessToken).Request();

    /// <inheritdoc/>
    public void QuitGame() => Application.Quit();

    /// <inheritdoc/>
    public void DeleateUser(string account, string password, string accessToken) =>
        new NuboDeleateUser(account, password, accessToken).Request();

    /// <summary>Does nothing.</summary>
    public void RetryiOSPay(string jsonData, string accessToken, string transactionid) { }
}
