namespace NetWork.SDK;

/// <summary>Credentials, as they are encrypted into a body.</summary>
public class RequestDataInfo(string mobile, string password)
{
    /// <summary>The account name: a phone number or a mail address.</summary>
    public string mobile = mobile;

    /// <summary>The password, or the code that stands in for it.</summary>
    public string password = password;

    /// <summary>The device's id.</summary>
    public string device = DeviceUtil.getInstance.GetDeviceUid();
}
