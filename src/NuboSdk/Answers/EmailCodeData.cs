namespace NetWork.SDK;

/// <summary>The answer to a request for a code by mail.</summary>
public class EmailCodeData
{
    /// <summary>The code.</summary>
    public string mailCode = "";

    /// <summary>The service's token for the code.</summary>
    public string mailCodeToken = "";

    /// <summary>When the code expires.</summary>
    public int accessExpire;
}
