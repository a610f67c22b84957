/*
 * Posts the same body whatever the request type, which only picks the operation's name; an answer
 * without usable data leaves the held token alone.
 */
using Foyer.Engine;

namespace NetWork.SDK;

/// <summary>Logs in; the token goes to <see cref="SdkCallbackData.tokenData"/>.</summary>
public class NuboLoginRequest(string mobile, string password, RequestType requestType)
    : ServiceRequest(Operation(requestType), new LoginReq(mobile, password), secret: password)
{
    /// <inheritdoc/>
    public override void RequestCallBack(WebRequest obj) => TakeToken(obj);

    /// <summary>
    /// Static, because it runs among the base constructor's arguments.
    /// </summary>
    private static string Operation(RequestType type) => type switch
    {
        RequestType.EmailCode => "loginByMail",
        RequestType.PhoneCode => "loginByPhone",
        _ => "login",
    };
}
