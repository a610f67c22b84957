using Microsoft.Xna.Framework;

using var window = new EmptyWindow();
window.Run();

/// <summary>The least that MonoGame can show: a window of the client's size, cleared to one colour.</summary>
internal sealed class EmptyWindow : Game
{
    public EmptyWindow() =>
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1334, PreferredBackBufferHeight = 750 };

    protected override void Draw(GameTime gameTime) => GraphicsDevice.Clear(Color.Gray);
}
