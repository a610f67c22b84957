namespace Foyer.Engine;

/// <summary>A colour: red, green, blue and alpha, each normally from 0 to 1, not premultiplied.</summary>
public record struct Color(float R, float G, float B, float A)
{
    /// <summary>An opaque colour.</summary>
    public Color(float r, float g, float b)
        : this(r, g, b, 1)
    {
    }

    /// <summary>Opaque white, which tints nothing.</summary>
    public static Color White => new(1, 1, 1);

    /// <summary>Opaque black.</summary>
    public static Color Black => new(0, 0, 0);

    /// <summary>The channels as x, y, z and w.</summary>
    public static implicit operator Vector4(Color color) => new(color.R, color.G, color.B, color.A);

    /// <summary>The colour whose channels are x, y, z and w.</summary>
    public static implicit operator Color(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    /// <summary>One colour tinted by another.</summary>
    public static Color operator *(Color left, Color right) => (Vector4)left * (Vector4)right;

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is not #rrggbb or #rrggbbaa.");

    /// <summary>Reads "#rrggbb" or "#rrggbbaa"; false for any other text.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        Span<byte> bytes = [0, 0, 0, 255];
        var isColor = text is ['#', .. { Length: 6 or 8 }]
            && Convert.FromHexString(text[1..], bytes, out _, out _) == System.Buffers.OperationStatus.Done;
        color = isColor ? new PackedColor(bytes[0], bytes[1], bytes[2], bytes[3]) : default;
        return isColor;
    }
}
