using Foyer.Engine;

namespace NetWork.SDK;

/// <summary>Asks for a code by mail; the answer goes to <see cref="SdkCallbackData.EmailCode"/>.</summary>
public class NuboMailCodeRequest(string mobile) : ServiceRequest("mailCode", new EmailReq(mobile))
{
    /// <inheritdoc/>
    public override void RequestCallBack(WebRequest obj) =>
        Take(DataOf<EmailCodeData>(obj), static code => Results.EmailCode = code);
}
