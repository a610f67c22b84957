using Foyer.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using CardColor = Microsoft.Xna.Framework.Color;
using Texture = Foyer.Engine.Texture;

namespace Foyer.Desktop;

/// <summary>Draws the engine's list into the window and its render textures, one draw call a batch.</summary>
internal sealed class DrawListRenderer(GraphicsDevice device) : IDisposable
{
    private readonly BasicEffect effect = new(device) { VertexColorEnabled = true, TextureEnabled = true };
    private readonly MeshBuffers mesh = new(device);
    private readonly TextureCache textures = new(device);
    private readonly SmoothScreen smooth = new(device);
    private readonly RasterizerState bothFaces = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly RasterizerState frontFaces = new() { ScissorTestEnable = true };

    // Stands in for no texture, so that there is one shader to compile at start rather than two.
    private readonly Texture white = MakeWhite();

    public void Draw(DrawList list)
    {
        // Otherwise the window is wiped whenever drawing comes back to it from a texture.
        device.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        device.BlendState = BlendState.AlphaBlend;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        if (!list.Batches.IsEmpty)
            mesh.Bind(list);

        var screen = list.IsScreenSnapped ? null : smooth.Target();
        for (var i = 0; i < list.Passes.Length; i++)
        {
            Begin(list.Passes[i], screen);
            foreach (var batch in list.BatchesOf(i))
                Draw(batch);
        }

        device.SetRenderTarget(null);
        if (screen is not null)
            smooth.Show();
        textures.EndFrame();
    }

    /// <summary>Has the driver get ready for the first picture, while the window is still hidden.</summary>
    public void Rehearse()
    {
        // It learns the window's size only by presenting; until then it would cut a picture to 800 by 480.
        device.Present();

        // A triangle of no size makes it compile the shader.
        var list = new DrawList();
        list.Add(new Vertex[3], [0, 1, 2], Matrix4x4.Identity, texture: null, Engine.Color.White, snap: true);
        Draw(list);
    }

    public void Dispose()
    {
        textures.Dispose();
        smooth.Dispose();
        mesh.Dispose();
        bothFaces.Dispose();
        frontFaces.Dispose();
        effect.Dispose();
    }

    private static Texture MakeWhite()
    {
        var texture = new Texture(1, 1);
        texture.Edit().Fill(new PackedColor(255, 255, 255, 255));
        return texture;
    }

    /// <summary>The pixels of a target that a clip leaves, counted from the top as the card does.</summary>
    private static Rectangle Scissor(Rect clip, Rectangle target)
    {
        var (left, right) = (Snap(clip.X, target.Width), Snap(clip.XMax, target.Width));
        var (bottom, top) = (Snap(clip.Y, target.Height), Snap(clip.YMax, target.Height));
        return new Rectangle(left, target.Height - top, Math.Max(right - left, 0), Math.Max(top - bottom, 0));

        static int Snap(float edge, int most) => (int)MathF.Round(Math.Clamp(edge, 0, most));
    }

    private void Begin(in DrawPass pass, RenderTarget2D? screen)
    {
        device.SetRenderTarget(pass.Target is null ? screen : (RenderTarget2D)textures.Get(pass.Target));
        if (pass.Background is { } background)
            device.Clear(ClearOptions.Target, Premultiplied.From(background), 1, 0);

        if (pass.WorldToClip is { } worldToClip)
        {
            device.Clear(ClearOptions.DepthBuffer, CardColor.Transparent, 1, 0);
            effect.Projection = worldToClip;
        }
        else
        {
            // What is given in pixels is in order already, so its depth is dropped.
            effect.Projection = Matrix.CreateScale(1, 1, 0)
                * Matrix.CreateOrthographicOffCenter(0, device.Viewport.Width, 0, device.Viewport.Height, -1, 1);
        }
    }

    private void Draw(DrawBatch batch)
    {
        (device.RasterizerState, device.DepthStencilState) = batch.Mode switch
        {
            DrawMode.Solid => (frontFaces, DepthStencilState.Default),
            DrawMode.SeeThrough => (frontFaces, DepthStencilState.DepthRead),
            DrawMode.Sheet => (bothFaces, DepthStencilState.DepthRead),
            _ => (bothFaces, DepthStencilState.None),
        };
        var target = device.Viewport.Bounds;
        device.ScissorRectangle = batch.Clip is { } clip ? Scissor(clip, target) : target;
        effect.Texture = textures.Get(batch.Texture ?? white);
        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, batch.FirstIndex, batch.IndexCount / 3);
    }
}
