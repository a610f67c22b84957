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
        Host.RunUntil(() => Host.Log.Lines.Any(line => line.Contains("[Main] running", StringComparison.Ordinal)));
    }

    /// <summary>Waits for the control that bears a text, and clicks it.</summary>
    public void Click(string text) => Host.Click(WaitForControl(text).RectTransform.ScreenCenter);

    /// <summary>Waits for the control that bears a text, and returns its label.</summary>
    public Label WaitForControl(string text) =>
        WaitFor(label => label.Text == text && label.SceneObject.ComponentsAbove<Control>().Any());

    /// <summary>Waits for a label that holds a text.</summary>
    public Label WaitForText(string text) => WaitFor(label => label.Text.Contains(text, StringComparison.Ordinal));

    public async ValueTask DisposeAsync()
    {
        Host.Dispose();
        await deployment.DisposeAsync();
        folder.Dispose();
    }

    /// <summary>Gives the label a second to come to rest.</summary>
    private Label WaitFor(Func<Label, bool> isWanted)
    {
        Host.RunUntil(() => Search.All<Label>().Any(isWanted));
        Host.RunFor(1);
        return Search.All<Label>().First(isWanted);
    }
}
