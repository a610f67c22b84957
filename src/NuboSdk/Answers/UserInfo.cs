namespace NetWork.SDK;

/// <summary>What the service knows of a player.</summary>
public class UserInfo
{
    /// <summary>The user id, which a token refresh signs.</summary>
    public long id;

    /// <summary>The account name.</summary>
    public string mobile = "";

    /// <summary>The name to show.</summary>
    public string nickname = "";

    /// <summary>The sex, as the service numbers it.</summary>
    public int sex;

    /// <summary>The player's picture.</summary>
    public string avatar = "";

    /// <summary>The player's description.</summary>
    public string info = "";

    /// <summary>Eight digits, for <see cref="CommonUtility.GetUserAge"/>.</summary>
    public string birthday = "";

    /// <summary>Whether the real name has been checked.</summary>
    public int isRealName;

    /// <summary>The outside account that is bound.</summary>
    public int buid;

    /// <summary>The state of the binding.</summary>
    public int is_bind_buid;
}
