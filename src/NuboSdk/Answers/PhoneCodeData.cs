namespace NetWork.SDK;

/// <summary>The answer to a request for a code by phone.</summary>
public class PhoneCodeData
{
    /// <summary>The service's token for the code.</summary>
    public string codeToken = "";

    /// <summary>When the code expires.</summary>
    public int accessExpire;
}
