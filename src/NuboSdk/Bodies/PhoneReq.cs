namespace NetWork.SDK;

/// <summary>The body of a request for a code by phone.</summary>
public class PhoneReq : PostParmars
{
    /// <summary>Where the code is to go.</summary>
    public string mobile;

    /// <summary>The device's id.</summary>
    public string device = DeviceUtil.getInstance.GetDeviceUid();

    /// <summary>Signs a phone number.</summary>
    public PhoneReq(string mobile)
    {
        this.mobile = mobile;
        SignWith(new SignAccountData(mobile));
    }
}
