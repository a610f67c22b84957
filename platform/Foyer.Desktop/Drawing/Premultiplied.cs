using Foyer.Engine;
using CardColor = Microsoft.Xna.Framework.Color;

namespace Foyer.Desktop;

/// <summary>
/// Colours go to the graphics card multiplied by their alpha. Otherwise filtering would mix the hidden colour of a
/// transparent pixel into its neighbours, as a dark fringe.
/// </summary>
internal static class Premultiplied
{
    public static CardColor From(PackedColor color) =>
        new(Scale(color.R, color.A), Scale(color.G, color.A), Scale(color.B, color.A), color.A);

    private static byte Scale(byte channel, byte alpha) => (byte)(((channel * alpha) + 127) / 255);
}
