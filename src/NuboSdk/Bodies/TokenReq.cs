namespace NetWork.SDK;

/// <summary>The body of a token refresh.</summary>
public class TokenReq : PostParmars
{
    /// <summary>Signs the user id, so the user details must have been fetched.</summary>
    public TokenReq() => SignWith(new TokenSignData());
}
