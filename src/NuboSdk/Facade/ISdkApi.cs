namespace NetWork.SDK;

/// <summary>An account and payment service. Every operation returns at once.</summary>
public interface ISdkApi
{
    /// <summary>Called once, before any other operation.</summary>
    void Init();

    /// <summary>Makes an account with a password.</summary>
    void Register(string account, string password);

    /// <summary>Makes an account with a code that came by mail.</summary>
    void RegisterByMailCode(string account, string password);

    /// <summary>Makes an account with a code that came by phone.</summary>
    void RegisterByPhoneCode(string account, string password);

    /// <summary>Logs in with a password.</summary>
    void Login(string account, string password);

    /// <summary>Logs in with a code that came by mail.</summary>
    void LoginByMailCode(string account, string password);

    /// <summary>Logs in with a code that came by phone.</summary>
    void LoginByPhoneCode(string account, string password);

    /// <summary>Logs out.</summary>
    void Logout();

    /// <summary>Trades a token for a new one.</summary>
    void RefreshToken(string token);

    /// <summary>Fetches the access key.</summary>
    void GetToken(string token);

    /// <summary>Fetches the user details.</summary>
    void UserDetail(string token);

    /// <summary>Pays through the phone's store.</summary>
    void iOSPay(
        string gameid, string productId, string trade_no, string extension_info, string order_sign, int game_money,
        int money, int paymoney, string jwt, string notifyUrl);

    /// <summary>Asks for a payment order from the provider with the number of a <see cref="PayType"/>.</summary>
    void androidPay(
        int payType, string subject, string gameid, string productId, string trade_no, string extension_info,
        string order_sign, int game_money, int money, int paymoney, string jwt, string notifyUrl);

    /// <summary>Asks for a code by phone.</summary>
    void PhoneCode(string account);

    /// <summary>Asks for a code by mail.</summary>
    void MailCode(string account);

    /// <summary>Submits a real name and an identity number.</summary>
    void CheckRealIdentifier(string name, string identifier, string accessToken);

    /// <summary>Answers an offer to bind an outside account, with the number of a <see cref="BindBuidType"/>.</summary>
    void BindAccount(int op, string openid, string accessToken);

    /// <summary>Ends the application.</summary>
    void QuitGame();

    /// <summary>Deletes an account.</summary>
    void DeleateUser(string account, string password, string accessToken);

    /// <summary>Reports a purchase in the phone's store again.</summary>
    void RetryiOSPay(string jsonData, string accessToken, string transactionid);
}
