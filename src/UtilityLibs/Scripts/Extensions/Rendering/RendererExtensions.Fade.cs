using Foyer.Engine;

namespace UtilityLibs;

public static partial class RendererExtensions
{
    /// <summary>Adds a rate a second. <paramref name="shared"/> picks what is read; it <b>writes</b> its own.</summary>
    public static void Fade(this Renderer renderer, Color fade, bool shared, Channels channels = Channels.RGBA) =>
        renderer.SetColor(renderer.GetColor(shared) + ((Vector4)fade * GameTime.Delta), channels);

    /// <summary>Changes the renderer's own colour at a rate a second.</summary>
    public static void Fade(this Renderer renderer, Color fade, Channels channels = Channels.RGBA) =>
        renderer.Fade(fade, shared: false, channels);

    /// <summary>Fades at one rate on every channel; it always writes the renderer's own colour.</summary>
    public static void Fade(this Renderer renderer, float fade, bool shared, Channels channels = Channels.RGBA) =>
        renderer.Fade(new Vector4(fade), shared, channels);

    /// <summary>Changes the renderer's own colour at one rate on every channel.</summary>
    public static void Fade(this Renderer renderer, float fade, Channels channels = Channels.RGBA) =>
        renderer.Fade(new Vector4(fade), channels);

    /// <summary>One step from the <b>own</b> colour to a target; <paramref name="shared"/> picks what is set.</summary>
    public static void FadeTowards(
        this Renderer renderer,
        Color targetColor,
        float speed,
        InterpolationModes interpolation,
        bool shared,
        Channels channels = Channels.RGBA)
    {
        var time = GameTime.Delta * speed;
        if (interpolation == InterpolationModes.Quadratic)
            renderer.SetColor(renderer.GetColor().Lerp(targetColor, time, channels), shared, channels);
        else if (interpolation == InterpolationModes.Linear)
            renderer.SetColor(renderer.GetColor().LerpLinear(targetColor, time, channels), shared, channels);
    }

    /// <summary>Brings the renderer's own colour one step nearer to a target.</summary>
    public static void FadeTowards(
        this Renderer renderer,
        Color targetColor,
        float speed,
        InterpolationModes interpolation,
        Channels channels = Channels.RGBA) =>
        renderer.FadeTowards(targetColor, speed, interpolation, shared: false, channels);

    /// <summary>Eases from the own colour towards a target, and sets the own or the shared one.</summary>
    public static void FadeTowards(
        this Renderer renderer, Color targetColor, float speed, bool shared, Channels channels = Channels.RGBA) =>
        renderer.FadeTowards(targetColor, speed, InterpolationModes.Quadratic, shared, channels);

    /// <summary>Eases the renderer's own colour towards a target.</summary>
    public static void FadeTowards(
        this Renderer renderer, Color targetColor, float speed, Channels channels = Channels.RGBA) =>
        renderer.FadeTowards(targetColor, speed, shared: false, channels);

    /// <summary>Takes one step from the own colour to one number, and sets the own or the shared one.</summary>
    public static void FadeTowards(
        this Renderer renderer,
        float targetColor,
        float speed,
        InterpolationModes interpolation,
        bool shared,
        Channels channels = Channels.RGBA) =>
        renderer.FadeTowards(new Vector4(targetColor), speed, interpolation, shared, channels);

    /// <summary>Brings the renderer's own colour one step nearer to one number.</summary>
    public static void FadeTowards(
        this Renderer renderer,
        float targetColor,
        float speed,
        InterpolationModes interpolation,
        Channels channels = Channels.RGBA) =>
        renderer.FadeTowards(new Vector4(targetColor), speed, interpolation, channels);

    /// <summary>Eases from the own colour towards one number, and sets the own or the shared one.</summary>
    public static void FadeTowards(
        this Renderer renderer, float targetColor, float speed, bool shared, Channels channels = Channels.RGBA) =>
        renderer.FadeTowards(new Vector4(targetColor), speed, shared, channels);

    /// <summary>Eases the renderer's own colour towards one number.</summary>
    public static void FadeTowards(
        this Renderer renderer, float targetColor, float speed, Channels channels = Channels.RGBA) =>
        renderer.FadeTowards(new Vector4(targetColor), speed, channels);
}
