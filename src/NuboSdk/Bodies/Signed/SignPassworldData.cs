namespace NetWork.SDK;

/// <summary>What a registration, a login and a deletion sign.</summary>
public class SignPassworldData(string mobile, string password) : SignAccountData(mobile)
{
    /// <summary>The password, or the code that stands in for it.</summary>
    public string password = password;
}
