namespace NetWork.SDK;

/// <summary>The body of a request for a code by mail.</summary>
public class EmailReq : PostParmars
{
    /// <summary>Where the code is to go.</summary>
    public string mailAddr;

    /// <summary>The device's id.</summary>
    public string device = DeviceUtil.getInstance.GetDeviceUid();

    /// <summary>Signs a mail address.</summary>
    public EmailReq(string mobile)
    {
        mailAddr = mobile;
        SignWith(new SignAccountData(mobile));
    }
}
