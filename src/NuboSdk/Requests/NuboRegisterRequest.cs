/*
 * Posts the same account and password body for each request type, which only selects the
 * operation; an answer without usable data leaves the held token alone.
 */
using Foyer.Engine;

namespace NetWork.SDK;

/// <summary>Makes an account; its token goes to <see cref="SdkCallbackData.tokenData"/>.</summary>
public class NuboRegisterRequest(string mobile, string password, RequestType requestType)
    : ServiceRequest(Operation(requestType), new RegisterExReq(mobile, password), secret: password)
{
    internal const string ByPhone = "registerByPhone";

    /// <inheritdoc/>
    public override void RequestCallBack(WebRequest obj) => TakeToken(obj);

    /// <summary>
    /// A new request type lands on registerEx until it gets its own arm.
    /// </summary>
    private static string Operation(RequestType type) => type switch
    {
        RequestType.EmailCode => "registerByMail",
        RequestType.PhoneCode => ByPhone,
        _ => "registerEx",
    };
}
