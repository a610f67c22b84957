namespace NetWork.SDK;

/// <summary>What a binding signs.</summary>
public class BindBuidData(string openId) : SignBase
{
    /// <summary>The outside account.</summary>
    public string open_id = openId;
}
