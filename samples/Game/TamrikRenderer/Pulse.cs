/*
 * Oscillates the object's scale and the alpha of its light each frame, both at the same frequency.
 */
using UtilityLibs;

namespace TamrikRenderer;

/// <summary>Makes a light swell and dim.</summary>
internal sealed class Pulse : Behaviour
{
    private const float Frequency = 2;

    public Renderer Light { get; set; } = null!;

    protected override void OnFrame()
    {
        Transform.OscillateLocalScale(Frequency, amplitude: 0.05f);
        Light.OscillateColor(Frequency, amplitude: 0.15f, Channels.A);
    }
}
