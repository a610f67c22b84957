using Foyer.Engine;

namespace NetWork.SDK;

/// <summary>Answers an offer to bind an account; success fires <see cref="SdkCallbackData.bindBuidChange"/>.</summary>
public class NuboBindUserInfo(int op, string openID, string accessToken)
    : ServiceRequest("bindBuid", new BindBuidReq(op, openID), accessToken)
{
    /// <inheritdoc/>
    public override void RequestCallBack(WebRequest obj) => Results.BindBuidChange();
}
