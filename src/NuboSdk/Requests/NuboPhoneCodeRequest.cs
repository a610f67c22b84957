using Foyer.Engine;

namespace NetWork.SDK;

/// <summary>Asks for a code by phone; the answer goes to <see cref="SdkCallbackData.PhoneCode"/>.</summary>
public class NuboPhoneCodeRequest(string mobile) : ServiceRequest("phoneCode", new PhoneReq(mobile))
{
    /// <inheritdoc/>
    public override void RequestCallBack(WebRequest obj) =>
        Take(DataOf<PhoneCodeData>(obj), static code => Results.PhoneCode = code);
}
