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

    private readonly Task preparing;
    private readonly Func<Host> start;
    private readonly Stopwatch turn = new();
    private Host host = null!;
    private InputDevices? input;
    private DrawListRenderer? renderer;
    private SoundOutput? sound;
    private ScreenSaver? screenSaver;

    public WindowLoop(Task preparing, Func<Host> start, string title)
    {
        (this.preparing, this.start) = (preparing, start);

        // It registers itself with the game, which disposes of it.
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = (int)Host.FirstScreenSize.X,
            PreferredBackBufferHeight = (int)Host.FirstScreenSize.Y,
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
        renderer.Rehearse();
        preparing.GetAwaiter().GetResult();

        // On this thread, which runs every later frame: the host's main thread is the one that makes it.
        host = start();
        host.RunFrame();
        input = new InputDevices(host.Input, Window);
    }

    protected override void Update(LoopTime gameTime)
    {
        // MonoGame updates once before it shows the window. Pacing that turn would only hold the first picture up.
        if (gameTime.TotalGameTime == TimeSpan.Zero)
            return;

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

        screenSaver?.HoldOff(Device.KeepsScreenAwake, Window.Handle);
    }

    protected override bool BeginDraw() => !IsMinimized;

    protected override void Draw(LoopTime gameTime) => renderer!.Draw(host.DrawList);

    protected override void EndDraw()
    {
        base.EndDraw();

        // Only once the first picture is showing, so that neither holds it up.
        sound ??= new SoundOutput(host.Get<SoundStream>());
        screenSaver ??= new ScreenSaver();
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
