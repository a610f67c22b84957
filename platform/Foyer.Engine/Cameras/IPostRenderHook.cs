namespace Foyer.Engine;

/// <summary>A behaviour, on a camera's object, through which that camera's picture passes in every frame.</summary>
public interface IPostRenderHook
{
    /// <summary>
    /// The camera has rendered. Only what the hook puts into <paramref name="destination"/> goes on, to the next hook
    /// or to where the camera draws; null stands for the screen. See <see cref="DrawList.Copy"/>.
    /// </summary>
    void OnPostRender(DrawList list, RenderTexture image, RenderTexture? destination);
}
