using System.Diagnostics;
using Foyer.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using LoopTime = Microsoft.Xna.Framework.GameTime;

namespace Foyer.Desktop;

/// <summary>MonoGame's loop, with one frame of the engine in each of its turns.</summary>
internal sealed class WindowLoop : Game
{
    private static readonly TimeSpan ShortestTurn = TimeSpan.FromSeconds(1.0 / 60);

    private readonly Host host;
    private readonly Task firstFrame;
    private readonly Stopwatch turn = new();
    private readonly ScreenSaver screenSaver = new();
    private InputDevices? input;
    private DrawListRenderer? renderer;
    private SoundOutput? sound;

    public WindowLoop(Host host, string title, Task firstFrame)
    {
        (this.host, this.firstFrame) = (host, firstFrame);

        // It registers itself with the game, which disposes of it.
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = (int)host.ScreenSize.X,
            PreferredBackBufferHeight = (int)host.ScreenSize.Y,
            PreferredDepthStencilFormat = DepthFormat.Depth24,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        Window.Title = title;
        Window.AllowUserResizing = true;
        IsMouseVisible = true;

        // The engine keeps its own time: no extra turns to catch up, and no slowing down without the focus.
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
    }

    public bool HasOpened => renderer is not null;

    private bool IsMinimized => (Sdl.GetWindowFlags(Window.Handle) & Sdl.WindowMinimized) != 0;

    protected override void LoadContent()
    {
        renderer = new DrawListRenderer(GraphicsDevice);
        firstFrame.Wait();
        input = new InputDevices(host.Input, Window);
    }

    protected override void Update(LoopTime gameTime)
    {
        Pace();
        host.ScreenSize = new(GraphicsDevice.Viewport.Width, GraphicsDevice.Viewport.Height);
        var isResting = IsMinimized && !Application.RunsInBackground;
        sound?.IsResting = isResting;
        if (host.IsQuitting)
            Exit();
        else if (isResting)
            host.SkipFrame();
        else
            host.RunFrame();

        screenSaver.HoldOff(Device.KeepsScreenAwake, Window.Handle);
    }

    protected override bool BeginDraw() => !IsMinimized;

    protected override void Draw(LoopTime gameTime) => renderer!.Draw(host.DrawList);

    protected override void EndDraw()
    {
        base.EndDraw();

        // Only once the first picture is showing, so that opening the device takes nothing from it.
        sound ??= new SoundOutput(host.Get<SoundStream>());
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            sound?.Dispose();
            input?.Dispose();
            renderer?.Dispose();
        }

        base.Dispose(disposing);
    }

    /// <summary>Sits out the last turn: not every driver waits for the display, and none while minimised.</summary>
    private void Pace()
    {
        var left = ShortestTurn - turn.Elapsed;
        if (turn.IsRunning && left > TimeSpan.Zero)
            Thread.Sleep(left);
        turn.Restart();
    }
}
