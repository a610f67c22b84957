using Foyer.Sample;
using Foyer.UI;

namespace Foyer.Client.Tests;

/// <summary>
/// The sample in the real client's window, played by real clicks. No test knows a position: a twin in this process, on
/// a server of its own, is played in step, and tells where each control and each text must be.
/// </summary>
internal sealed class Playthrough : IAsyncDisposable
{
    private readonly VirtualDisplay display = new();
    private readonly TempFolder folder;

    private Playthrough(TempFolder folder, Deployment deployment, HostedSample twin)
    {
        (this.folder, Deployment, Twin) = (folder, deployment, twin);
        (Client, Window) = Launch();
    }

    public Deployment Deployment { get; }

    public HostedSample Twin { get; }

    public ClientProcess Client { get; private set; }

    public VirtualWindow Window { get; private set; }

    public VirtualSpeakers Speakers => display.Speakers;

    public static async Task<Playthrough> StartAsync()
    {
        var folder = new TempFolder();
        return new Playthrough(folder, await Deployment.StartAsync(folder.Path), await HostedSample.StartAsync());
    }

    /// <summary>Starts the client anew on the same folders. The twin runs on.</summary>
    public void StartAgain()
    {
        Client.Dispose();
        (Client, Window) = Launch();
    }

    /// <summary>Waits until the window shows the control that bears a text, and clicks it.</summary>
    public void Click(string text)
    {
        var label = Twin.WaitForControl(text);
        WaitFor(label, text);
        Click(label.RectTransform.ScreenCenter);
    }

    /// <summary>Clicks a point of the twin's screen, there and in the window.</summary>
    public void Click(Vector2 point)
    {
        var (x, y) = InWindow(point);
        Window.Click(x, y);
        Twin.Host.Click(Vector2.Truncate(point));
    }

    /// <summary>Waits until the window shows a text, stroke for stroke as the twin does.</summary>
    public void WaitForText(string text) => WaitFor(Twin.WaitForText(text), text);

    /// <summary>Waits until the window has these colours at these points of the twin's screen.</summary>
    public void WaitForPixels(params (Vector2 Point, Color Color)[] pixels) =>
        Window.WaitFor(shot => pixels.All(pixel => Differs(shot, pixel.Point, pixel.Color) < 0.2f));

    /// <summary>A point of the twin's screen, which counts from the bottom, as the window's pixel.</summary>
    public (int X, int Y) InWindow(Vector2 point) => ((int)point.X, (int)(Twin.Host.Engine.ScreenSize.Y - point.Y));

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        display.Dispose();
        await Twin.DisposeAsync();
        await Deployment.DisposeAsync();
        folder.Dispose();
    }

    private (ClientProcess, VirtualWindow) Launch() => (
        ClientProcess.Start(Deployment.Folder.Install, Deployment.Folder.Data, display, "--time-scale", "4"),
        display.WaitForWindow());

    private void WaitFor(Label label, string text)
    {
        var pixels = Showing.PixelsOf(label, text);
        Assert.Contains(pixels, pixel => pixel.IsInked);
        Window.WaitFor(shot => pixels.All(it => (Differs(shot, it.Pixel, it.Ink) < 0.35f) == it.IsInked));
    }

    private float Differs(Screenshot shot, Vector2 point, Color color)
    {
        var (x, y) = InWindow(point);
        return Vector4.Distance((Color)shot[x, y], color);
    }
}
