namespace NetWork.SDK;

/// <summary>A player's identity, as it is encrypted into a body.</summary>
public class RealNameDataInfo(string name, string idNum)
{
    /// <summary>The real name.</summary>
    public string name = name;

    /// <summary>The identity number.</summary>
    public string idNum = idNum;
}
