namespace NetWork.SDK;

/// <summary>The body of a registration.</summary>
public class RegisterExReq : PostParmars
{
    /// <summary>A <see cref="RegisterDataInfo"/>, encrypted.</summary>
    public string data;

    /// <summary>Encrypts and signs the credentials.</summary>
    public RegisterExReq(string mobile, string password)
    {
        data = Encrypt(new RegisterDataInfo(mobile, password));
        SignWith(new SignPassworldData(mobile, password));
    }
}
