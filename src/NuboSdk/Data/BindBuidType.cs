namespace NetWork.SDK;

/// <summary>The player's answer to binding an outside account; the service is sent its number.</summary>
public enum BindBuidType
{
    /// <summary>No answer.</summary>
    None,

    /// <summary>The player agrees.</summary>
    Accept,

    /// <summary>The player declines.</summary>
    NoAccept,
}
