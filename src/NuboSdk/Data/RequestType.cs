namespace NetWork.SDK;

/// <summary>How a player who registers or logs in proves who they are.</summary>
public enum RequestType
{
    /// <summary>By a password.</summary>
    Passworld,

    /// <summary>By a code that came by mail.</summary>
    EmailCode,

    /// <summary>By a code that came by phone.</summary>
    PhoneCode,
}
