namespace Foyer.Engine;

/// <summary>What it means when nobody receives a message.</summary>
public enum MessageOptions
{
    /// <summary>An error is logged.</summary>
    ReceiverRequired,

    /// <summary>Nothing.</summary>
    ReceiverOptional,
}
