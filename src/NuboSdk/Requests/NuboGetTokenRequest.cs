using Foyer.Engine;

namespace NetWork.SDK;

/// <summary>Fetches <see cref="SdkCallbackData.accessKey"/>.</summary>
public class NuboGetTokenRequest(string token) : ServiceRequest("token", accessToken: token)
{
    /// <inheritdoc/>
    public override void RequestCallBack(WebRequest obj) =>
        Take(DataOf<AccessKeyData>(obj), static data => Results.accessKey = data.accessKey);
}
