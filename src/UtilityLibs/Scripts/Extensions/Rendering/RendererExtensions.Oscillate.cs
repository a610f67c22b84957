using System.Runtime.CompilerServices;
using Foyer.Engine;

namespace UtilityLibs;

public static partial class RendererExtensions
{
    /// <summary>Swings the colour about a centre. The renderer gets a material of its own either way.</summary>
    public static void OscillateColor(
        this Renderer renderer,
        Color frequency,
        Color amplitude,
        Color center,
        bool shared,
        Channels channels = Channels.RGBA)
    {
        var swung = renderer.GetColor().Oscillate(frequency, amplitude, center, Motion.PhaseOf(renderer));
        renderer.SetColor(swung, shared, channels);
    }

    /// <summary>Swings the renderer's own colour about a centre.</summary>
    public static void OscillateColor(
        this Renderer renderer, Color frequency, Color amplitude, Color center, Channels channels = Channels.RGBA) =>
        renderer.OscillateColor(frequency, amplitude, center, shared: false, channels);

    /// <summary>Swings the colour about 0.5.</summary>
    public static void OscillateColor(
        this Renderer renderer, Color frequency, Color amplitude, bool shared, Channels channels = Channels.RGBA) =>
        renderer.OscillateColor(frequency, amplitude, new Vector4(0.5f), shared, channels);

    /// <summary>Swings the renderer's own colour about 0.5.</summary>
    public static void OscillateColor(
        this Renderer renderer, Color frequency, Color amplitude, Channels channels = Channels.RGBA) =>
        renderer.OscillateColor(frequency, amplitude, shared: false, channels);

    /// <summary>Swings the colour about a centre, the same on every channel.</summary>
    public static void OscillateColor(
        this Renderer renderer,
        float frequency,
        float amplitude,
        float center,
        bool shared,
        Channels channels = Channels.RGBA) =>
        renderer.OscillateColor(new Vector4(frequency), new Vector4(amplitude), new Vector4(center), shared, channels);

    /// <summary>Swings the renderer's own colour about a centre, the same on every channel.</summary>
    [OverloadResolutionPriority(Literals.ZeroIsANumber)]
    public static void OscillateColor(
        this Renderer renderer, float frequency, float amplitude, float center, Channels channels = Channels.RGBA) =>
        renderer.OscillateColor(frequency, amplitude, center, shared: false, channels);

    /// <summary>Swings the colour about 0.5, the same on every channel.</summary>
    public static void OscillateColor(
        this Renderer renderer, float frequency, float amplitude, bool shared, Channels channels = Channels.RGBA) =>
        renderer.OscillateColor(new Vector4(frequency), new Vector4(amplitude), shared, channels);

    /// <summary>Swings the renderer's own colour about 0.5, the same on every channel.</summary>
    public static void OscillateColor(
        this Renderer renderer, float frequency, float amplitude, Channels channels = Channels.RGBA) =>
        renderer.OscillateColor(new Vector4(frequency), new Vector4(amplitude), channels);
}
