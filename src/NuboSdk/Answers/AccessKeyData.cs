namespace NetWork.SDK;

/// <summary>The answer to a request for the access key.</summary>
public class AccessKeyData
{
    /// <summary>The key.</summary>
    public string accessKey = "";
}
