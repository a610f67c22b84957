namespace NetWork.SDK;

/// <summary>The answer to a request for the user details.</summary>
public class UserData
{
    /// <summary>The details.</summary>
    public UserInfo? userInfo;
}
