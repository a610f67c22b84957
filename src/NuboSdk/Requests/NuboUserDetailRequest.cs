using Foyer.Engine;

namespace NetWork.SDK;

/// <summary>Fetches <see cref="SdkCallbackData.userInfo"/>.</summary>
public class NuboUserDetailRequest(string token) : ServiceRequest("detail", accessToken: token)
{
    /// <inheritdoc/>
    public override void RequestCallBack(WebRequest obj) =>
        Take(DataOf<UserData>(obj)?.userInfo, static user => Results.userInfo = user);
}
