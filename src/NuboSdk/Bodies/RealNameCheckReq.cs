namespace NetWork.SDK;

/// <summary>The body of a real-name check.</summary>
public class RealNameCheckReq : PostParmars
{
    /// <summary>A <see cref="RealNameDataInfo"/>, encrypted.</summary>
    public string data;

    /// <summary>Encrypts and signs a name and an identity number.</summary>
    public RealNameCheckReq(string name, string idNum)
    {
        data = Encrypt(new RealNameDataInfo(name, idNum));
        SignWith(new SignRealNameData(name, idNum));
    }
}
