namespace NetWork.SDK;

/// <summary>A binding, as it is encrypted into a body.</summary>
public class BindBuidDataInfo(int op, string openId)
{
    /// <summary>The number of a <see cref="BindBuidType"/>.</summary>
    public int op = op;

    /// <summary>The outside account.</summary>
    public string open_id = openId;
}
