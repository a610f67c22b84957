namespace Foyer.Engine;

/// <summary>Exposes the volumes of mixer groups as named parameters.</summary>
public sealed class AudioMixer : Asset
{
    /// <summary>The group whose volume each parameter is.</summary>
    public Dictionary<string, MixerGroup> Exposed { get; init; } = [];

    /// <summary>Sets an exposed volume. A name that is not exposed is logged, and gives false.</summary>
    public bool SetDecibels(string parameter, float decibels)
    {
        if (Exposed.GetValueOrDefault(parameter) is not { } group)
        {
            Log.Warning($"{this} exposes no parameter {parameter}.", this);
            return false;
        }

        group.Decibels = decibels;
        return true;
    }
}
