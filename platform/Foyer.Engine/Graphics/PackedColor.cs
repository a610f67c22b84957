namespace Foyer.Engine;

/// <summary>A colour of 8 bits a channel, as pixels and vertices hold it; not premultiplied.</summary>
public record struct PackedColor(byte R, byte G, byte B, byte A)
{
    /// <summary>Clamps each channel to 0..1 and rounds it, halves to even.</summary>
    public static implicit operator PackedColor(Color color) =>
        new(Pack(color.R), Pack(color.G), Pack(color.B), Pack(color.A));

    /// <summary>The same colour with channels from 0 to 1.</summary>
    public static implicit operator Color(PackedColor color) => new Vector4(color.R, color.G, color.B, color.A) / 255;

    private static byte Pack(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
