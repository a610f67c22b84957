using Foyer.Engine;

namespace UtilityLibs;

/// <summary>Sets some channels of a material's main colour.</summary>
public static class MaterialExtensions
{
    /// <summary>Takes the masked channels from a colour.</summary>
    public static void SetColor(this Material material, Color color, Channels channels) =>
        material.Color = material.Color.SetValues(color, channels);

    /// <summary>Sets the masked channels to one number.</summary>
    public static void SetColor(this Material material, float color, Channels channels) =>
        material.SetColor(new Vector4(color), channels);
}
