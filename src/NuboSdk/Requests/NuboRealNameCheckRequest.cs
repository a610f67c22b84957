using Foyer.Engine;

namespace NetWork.SDK;

/// <summary>Submits a player's identity; success fires <see cref="SdkCallbackData.RealStageChange"/>.</summary>
public class NuboRealNameCheckRequest(string name, string identifier, string accessToken)
    : ServiceRequest("realNameCheck", new RealNameCheckReq(name, identifier), accessToken, secret: identifier)
{
    /// <inheritdoc/>
    public override void RequestCallBack(WebRequest obj) => Results.RealIDStageChange();
}
