namespace Foyer.Engine;

/// <summary>
/// Where each channel of a file is heard, as a gain to the left and to the right: a speaker on one side goes to that
/// side, one in the middle to both at -3 dB, and a side or back speaker at -3 dB to its side. The low-frequency
/// channel is left out, as in any mix down to two speakers.
/// </summary>
internal static class Speakers
{
    private const float Half = 0.70710677f;

    private static readonly (float, float) Left = (1, 0);
    private static readonly (float, float) Right = (0, 1);
    private static readonly (float, float) Centre = (Half, Half);
    private static readonly (float, float) Bass = (0, 0);
    private static readonly (float, float) BackLeft = (Half, 0);
    private static readonly (float, float) BackRight = (0, Half);
    private static readonly (float, float) BackCentre = (0.5f, 0.5f);

    // The speakers in the order of the bits of a WAV's channel mask; without a mask, the first of them in this order.
    private static readonly (float, float)[] WavOrder =
    [
        Left, Right, Centre, Bass, BackLeft, BackRight, Left, Right, BackCentre, BackLeft, BackRight,
        Centre, Left, Centre, Right, BackLeft, BackCentre, BackRight,
    ];

    /// <summary>The speakers of a WAV file, by its channel mask when it has one that names each channel.</summary>
    public static (float Left, float Right)[] OfWav(int channels, uint mask)
    {
        var named = Enumerable.Range(0, WavOrder.Length).Where(bit => (mask & (1u << bit)) != 0).ToArray();
        return channels switch
        {
            <= 2 => Plain(channels),
            _ when named.Length == channels => [.. named.Select(bit => WavOrder[bit])],

            // Past the speakers that have a name, a channel is heard in the middle.
            _ => [.. Enumerable.Range(0, channels).Select(InWavOrder)],
        };
    }

    private static (float, float) InWavOrder(int channel) => channel < WavOrder.Length ? WavOrder[channel] : Centre;

    /// <summary>The speakers of a Vorbis stream, whose format gives an order to each count of up to eight.</summary>
    public static (float Left, float Right)[] OfVorbis(int channels) => channels switch
    {
        3 => [Left, Centre, Right],
        4 => [Left, Right, BackLeft, BackRight],
        5 => [Left, Centre, Right, BackLeft, BackRight],
        6 => [Left, Centre, Right, BackLeft, BackRight, Bass],
        7 => [Left, Centre, Right, BackLeft, BackRight, BackCentre, Bass],
        8 => [Left, Centre, Right, BackLeft, BackRight, BackLeft, BackRight, Bass],
        _ => Plain(channels),
    };

    /// <summary>One channel or two, which a clip holds as they are.</summary>
    public static (float Left, float Right)[] Plain(int channels) => channels == 1 ? [Centre] : [Left, Right];
}
