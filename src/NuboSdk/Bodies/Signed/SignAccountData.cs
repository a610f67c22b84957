namespace NetWork.SDK;

/// <summary>What a request for a code signs.</summary>
public class SignAccountData(string mobile) : SignBase
{
    /// <summary>The device's id.</summary>
    public string device = DeviceUtil.getInstance.GetDeviceUid();

    /// <summary>The account name: a phone number or a mail address.</summary>
    public string mobile = mobile;
}
