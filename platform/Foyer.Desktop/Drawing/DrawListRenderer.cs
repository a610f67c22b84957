using Foyer.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using CardColor = Microsoft.Xna.Framework.Color;
using Texture = Foyer.Engine.Texture;

namespace Foyer.Desktop;

/// <summary>Draws the engine's list into the device's render target, one draw call a batch.</summary>
internal sealed class DrawListRenderer(GraphicsDevice device) : IDisposable
{
    private readonly BasicEffect effect = new(device) { VertexColorEnabled = true, TextureEnabled = true };
    private readonly RasterizerState clipping = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly MeshBuffers mesh = new(device);
    private readonly TextureCache textures = new(device);

    // Stands in for no texture, so that there is one shader to compile at start rather than two.
    private readonly Texture white = MakeWhite();

    public void Draw(DrawList list)
    {
        device.Clear(CardColor.Black);
        if (!list.Batches.IsEmpty)
        {
            device.BlendState = BlendState.AlphaBlend;
            device.DepthStencilState = DepthStencilState.None;
            device.RasterizerState = clipping;
            device.SamplerStates[0] = SamplerState.LinearClamp;
            effect.Projection = Matrix.CreateOrthographicOffCenter(
                0, device.Viewport.Width, 0, device.Viewport.Height, -1, 1);

            mesh.Bind(list);
            foreach (var batch in list.Batches)
                Draw(batch);
        }

        textures.EndFrame();
    }

    public void Dispose()
    {
        textures.Dispose();
        mesh.Dispose();
        clipping.Dispose();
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

    private void Draw(DrawBatch batch)
    {
        var target = device.Viewport.Bounds;
        device.ScissorRectangle = batch.Clip is { } clip ? Scissor(clip, target) : target;
        effect.Texture = textures.Get(batch.Texture ?? white);
        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, batch.FirstIndex, batch.IndexCount / 3);
    }
}
