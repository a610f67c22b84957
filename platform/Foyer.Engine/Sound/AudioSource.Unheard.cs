namespace Foyer.Engine;

// Settings that game code sets, reads and copies, and that the mix has no use for.
public sealed partial class AudioSource
{
    /// <summary>No effect: every source is heard, however many there are. 0 would be the most important.</summary>
    public int Priority { get; set; } = 128;

    /// <summary>No effect: there are no filters on a source to bypass.</summary>
    public bool BypassesEffects { get; set; }

    /// <summary>No effect: there are no filters on the listener to bypass.</summary>
    public bool BypassesListenerEffects { get; set; }

    /// <summary>No effect: there is no reverberation to bypass.</summary>
    public bool BypassesReverbZones { get; set; }

    /// <summary>No effect: sound is not placed in space, so every source is heard as with 0.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>No effect: sound is not placed in space.</summary>
    public float Spread { get; set; }

    /// <summary>No effect: distance does not change the volume.</summary>
    public RollOff RollOff { get; set; }

    /// <summary>No effect: distance does not change the volume.</summary>
    public float MinDistance { get; set; } = 1;

    /// <summary>No effect: distance does not change the volume.</summary>
    public float MaxDistance { get; set; } = 100;

    /// <summary>No effect: motion does not change the pitch.</summary>
    public float DopplerLevel { get; set; } = 1;

    /// <summary>No effect: motion does not change the pitch.</summary>
    public VelocityUpdate VelocityUpdate { get; set; }
}
