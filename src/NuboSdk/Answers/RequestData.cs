namespace NetWork.SDK;

/// <summary>The envelope of every answer.</summary>
public class RequestData<T>
{
    /// <summary>The service's code, as a text; "200" is success.</summary>
    public string code = "";

    /// <summary>The service's message for the player.</summary>
    public string msg = "";

    /// <summary>What was asked for.</summary>
    public T? data;
}
