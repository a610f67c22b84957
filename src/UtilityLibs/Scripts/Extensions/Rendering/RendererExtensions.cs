using Foyer.Engine;

namespace UtilityLibs;

/// <summary>
/// A renderer's colour: the tint of a plain sprite renderer without a shared material, else the colour of its own
/// material or, where <c>shared</c> says so, of its shared one. A single number stands for all four channels.
/// </summary>
public static partial class RendererExtensions
{
    /// <summary>Reads the colour.</summary>
    public static Color GetColor(this Renderer renderer, bool shared = false) =>
        renderer.AsTinted()?.Color ?? renderer.ChooseMaterial(shared).Color;

    /// <summary>Sets the colour.</summary>
    public static void SetColor(this Renderer renderer, Color color, bool shared, Channels channels = Channels.RGBA)
    {
        if (renderer.AsTinted() is { } sprite)
            sprite.Color = sprite.Color.SetValues(color, channels);
        else
            renderer.ChooseMaterial(shared).SetColor(color, channels);
    }

    /// <summary>Sets the renderer's own colour.</summary>
    public static void SetColor(this Renderer renderer, Color color, Channels channels = Channels.RGBA) =>
        renderer.SetColor(color, shared: false, channels);

    /// <summary>Sets the colour's channels to one number.</summary>
    public static void SetColor(this Renderer renderer, float color, bool shared, Channels channels = Channels.RGBA) =>
        renderer.SetColor(new Vector4(color), shared, channels);

    /// <summary>Sets the channels of the renderer's own colour to one number.</summary>
    public static void SetColor(this Renderer renderer, float color, Channels channels = Channels.RGBA) =>
        renderer.SetColor(new Vector4(color), channels);

    /// <summary>Whether the renderer's box touches a camera's view, hidden by others or not.</summary>
    public static bool IsVisibleFrom(this Renderer renderer, Camera camera) => camera.Frustum.Touches(renderer.Bounds);

    private static SpriteRenderer? AsTinted(this Renderer renderer) =>
        renderer.GetType() == typeof(SpriteRenderer) && !renderer.SharedMaterial.Exists()
            ? (SpriteRenderer)renderer
            : null;

    private static Material ChooseMaterial(this Renderer renderer, bool shared) =>
        shared ? renderer.SharedMaterial! : renderer.Material;
}
