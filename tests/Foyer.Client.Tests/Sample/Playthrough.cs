using Foyer.Sample;

namespace Foyer.Client.Tests;

/// <summary>
/// The sample in the real client's window, played by real clicks. No test knows a position: a twin in this process, on
/// a server of its own, is played in step, and tells where each control is.
/// </summary>
internal sealed class Playthrough : IAsyncDisposable
{
    private readonly VirtualDisplay display = new();
    private readonly TempFolder folder;

    private Playthrough(TempFolder folder, Deployment deployment, HostedSample twin)
    {
        (this.folder, Deployment, Twin) = (folder, deployment, twin);
        Client = ClientProcess.Start(deployment.Folder.Install, deployment.Folder.Data, display, "--time-scale", "4");
    }

    public Deployment Deployment { get; }

    public HostedSample Twin { get; }

    public ClientProcess Client { get; }

    public VirtualWindow Window => field ??= display.WaitForWindow();

    public VirtualSpeakers Speakers => display.Speakers;

    public static async Task<Playthrough> StartAsync()
    {
        var folder = new TempFolder();
        return new Playthrough(folder, await Deployment.StartAsync(folder.Path), await HostedSample.StartAsync());
    }

    /// <summary>Clicks the control that bears a text, and waits for the line of the log that answers.</summary>
    public void Click(string text, string answer)
    {
        var (x, y) = InWindow(Twin.Click(text));
        Window.Click(x, y);
        Client.WaitForLine(answer);
        Twin.WaitForLine(answer);
    }

    /// <summary>As <see cref="Click"/>, again and again, for a control that may not be showing yet.</summary>
    public void ClickUntil(string text, string answer)
    {
        var (x, y) = InWindow(Twin.Click(text));
        Window.WaitFor(_ =>
        {
            Window.Click(x, y);
            return Client.Lines.Any(line => line.Contains(answer, StringComparison.Ordinal));
        });
    }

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
}
