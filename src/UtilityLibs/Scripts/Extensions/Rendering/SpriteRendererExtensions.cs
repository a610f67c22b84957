using Foyer.Engine;

namespace UtilityLibs;

/// <summary>Sets the channels of a sprite's tint whose capital letters, R, G, B and A, a text holds.</summary>
public static class SpriteRendererExtensions
{
    /// <summary>Takes the named channels from a colour.</summary>
    public static void SetColor(this SpriteRenderer spriteRenderer, Color color, string channels)
    {
        var mask = If('R', Channels.R) | If('G', Channels.G) | If('B', Channels.B) | If('A', Channels.A);
        spriteRenderer.Color = spriteRenderer.Color.SetValues(color, mask);

        Channels If(char letter, Channels channel) => channels.Contains(letter) ? channel : Channels.None;
    }

    /// <summary>Sets the named channels to one number.</summary>
    public static void SetColor(this SpriteRenderer spriteRenderer, float color, string channels) =>
        spriteRenderer.SetColor(new Vector4(color), channels);
}
