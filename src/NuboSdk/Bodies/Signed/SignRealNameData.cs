namespace NetWork.SDK;

/// <summary>What a real-name check signs.</summary>
public class SignRealNameData(string name, string idNum) : SignBase
{
    /// <summary>The real name.</summary>
    public string name = name;

    /// <summary>The identity number.</summary>
    public string idNum = idNum;
}
