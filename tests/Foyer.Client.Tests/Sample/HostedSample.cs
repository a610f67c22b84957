using Foyer.Sample;
using Foyer.UI;

namespace Foyer.Client.Tests;

/// <summary>The sample, packed, served and launched in this process, where a test can look inside it.</summary>
internal sealed class HostedSample : IAsyncDisposable
{
    private readonly TempFolder folder;
    private readonly Deployment deployment;

    private HostedSample(TempFolder folder, Deployment deployment)
    {
        (this.folder, this.deployment) = (folder, deployment);
        Host = new TestHost(options =>
        {
            options.TrustedRoots.ImportFromPem(deployment.Server.CertificatePem);
            var (install, data) = (deployment.Folder.Install, deployment.Folder.Data);
            return options with { InstallFolder = install, DataFolder = data, Settings = deployment.Settings };
        });
        TestHost.Spawn<Launch>();
    }

    public TestHost Host { get; }

    /// <summary>The text of every label that is showing.</summary>
    public static string[] Texts => [.. Search.All<Label>().Select(static label => label.Text)];

    /// <summary>The rows of the side list of "Main".</summary>
    public static string[] PageTitles =>
        [.. Search.WithTag("SideList")!.ComponentsBelow<Label>().Select(static label => label.Text)];

    public static async Task<HostedSample> StartAsync()
    {
        var folder = new TempFolder();
        return new HostedSample(folder, await Deployment.StartAsync(folder.Path));
    }

    /// <summary>Accepts the default voice, and waits for "Main".</summary>
    public void ReachMain()
    {
        Click("确定");
        WaitForLine("[Main] running");
    }

    /// <summary>Waits for the control that bears a text, clicks it, and returns the screen point.</summary>
    public Vector2 Click(string text)
    {
        Label? Find() => Search.All<Label>()
            .FirstOrDefault(label => label.Text == text && label.SceneObject.ComponentsAbove<Control>().Any());

        Host.RunUntil(() => Find() is not null);
        Host.RunFor(1);
        var point = Find()!.RectTransform.ScreenCenter;
        Host.Click(point);
        return point;
    }

    public void WaitForLine(string text) =>
        Host.RunUntil(() => Host.Log.Lines.Any(line => line.Contains(text, StringComparison.Ordinal)));

    public async ValueTask DisposeAsync()
    {
        Host.Dispose();
        await deployment.DisposeAsync();
        folder.Dispose();
    }
}
