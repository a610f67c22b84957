namespace Foyer.Engine;

/// <summary>The temporary render textures: those on loan, and those that wait to be lent again.</summary>
internal sealed class RenderTexturePool : EngineService
{
    // Few, because a window that is being resized asks for another size in every frame.
    private const int FramesKeptIdle = 4;

    private readonly HashSet<RenderTexture> lent = [];
    private readonly List<(RenderTexture Texture, long Since)> idle = [];

    public RenderTexture Lend(PixelSize size)
    {
        var texture = TakeIdle(size) ?? new RenderTexture(size);
        lent.Add(texture);
        return texture;
    }

    public void TakeBack(RenderTexture texture)
    {
        if (!lent.Remove(texture))
            throw new InvalidOperationException($"{texture} is not on loan from the pool of temporary textures.");

        idle.Add((texture, GameTime.Frame));
    }

    protected internal override void OnPhase(FramePhase phase)
    {
        while (phase == FramePhase.Input && idle is [var oldest, ..] && GameTime.Frame - oldest.Since > FramesKeptIdle)
        {
            oldest.Texture.DestroyNow();
            idle.RemoveAt(0);
        }
    }

    private RenderTexture? TakeIdle(PixelSize size)
    {
        for (var i = idle.Count - 1; i >= 0; i--)
        {
            var texture = idle[i].Texture;
            if (texture.Size == size && texture.Exists())
            {
                idle.RemoveAt(i);
                return texture;
            }
        }

        return null;
    }
}
