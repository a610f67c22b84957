namespace NetWork.SDK;

/// <summary>The body of a binding.</summary>
public class BindBuidReq : PostParmars
{
    /// <summary>A <see cref="BindBuidDataInfo"/>, encrypted.</summary>
    public string data;

    /// <summary>Encrypts the answer and the outside account, and signs the latter.</summary>
    public BindBuidReq(int op, string openId)
    {
        data = Encrypt(new BindBuidDataInfo(op, openId));
        SignWith(new BindBuidData(openId));
    }
}
