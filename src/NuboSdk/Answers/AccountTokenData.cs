namespace NetWork.SDK;

/// <summary>The answer to a registration, a login or a refresh.</summary>
public class AccountTokenData
{
    /// <summary>What later requests are authorised with.</summary>
    public string accessToken = "";

    /// <summary>When the token expires.</summary>
    public long accessExpire;

    /// <summary>When the token should be refreshed.</summary>
    public long refreshAfter;
}
