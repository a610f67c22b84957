using Foyer.Engine;

namespace NetWork.SDK;

/// <summary>Trades a token for a new one, which goes to <see cref="SdkCallbackData.tokenData"/>.</summary>
public class NuboRefreshTokenRequest(string token) : ServiceRequest("refreshToken", accessToken: token)
{
    private protected override object Body => new TokenReq();

    /// <inheritdoc/>
    public override void RequestCallBack(WebRequest obj) => TakeToken(obj);
}
