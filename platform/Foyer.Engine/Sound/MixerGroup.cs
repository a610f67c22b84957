namespace Foyer.Engine;

/// <summary>One volume for all the sources and groups that play into it.</summary>
public sealed class MixerGroup : Asset
{
    private const float Silence = -80;
    private const float Loudest = 20;

    /// <summary>The group that this one plays into, if any.</summary>
    public MixerGroup? Parent { get; init; }

    /// <summary>The volume, from -80, which is silence, to 20; 0 changes nothing.</summary>
    public float Decibels { get; set => field = Limit.Between(value, Silence, Loudest); }

    internal float Gain => Decibels <= Silence ? 0 : MathF.Pow(10, Decibels / 20) * (Parent?.Gain ?? 1);
}
