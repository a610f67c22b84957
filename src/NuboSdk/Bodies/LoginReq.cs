namespace NetWork.SDK;

/// <summary>The body of a login, and of a deletion.</summary>
public class LoginReq : PostParmars
{
    /// <summary>A <see cref="LoginDataInfo"/>, encrypted.</summary>
    public string data;

    /// <summary>Encrypts and signs the credentials.</summary>
    public LoginReq(string mobile, string password)
    {
        data = Encrypt(new LoginDataInfo(mobile, password));
        SignWith(new SignPassworldData(mobile, password));
    }
}
