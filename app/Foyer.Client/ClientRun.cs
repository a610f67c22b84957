using System.Runtime.InteropServices;
using Foyer.Engine;
using Foyer.UI;

namespace Foyer.Client;

/// <summary>One run of the client, and all that it holds. However far the start got, that much is released.</summary>
internal sealed class ClientRun(CommandLine options) : IDisposable
{
    private readonly Stack<IDisposable> held = new();
    private Settings? settings;

    /// <summary>
    /// Reads the settings and takes the data folder, what may refuse a start, and does ahead what the first frame
    /// needs and can do without an engine: it parses the patch window's document, and warms up the reading of the
    /// types that it names, the fonts and the painter. It touches no engine state, so that it may run on a worker
    /// while the window opens.
    /// </summary>
    public void Prepare()
    {
        _ = Prepared();

        // Side by side, so that they are done before the window has opened even on a busy machine.
        Parallel.Invoke(
            () => Resources.ParseAhead(options.InstallFolder, "PatchWindow"),
            () => Host.WarmUp(Libraries.OfPatchWindow),
            PaintedSprite.WarmUp);
    }

    /// <summary>
    /// Makes the host, with the launcher in its first scene, on the thread that is to run its frames; prepares first
    /// if that has not been done.
    /// </summary>
    public Host Start()
    {
        var settings = Prepared();
        var host = new Host(new HostOptions
        {
            InstallFolder = options.InstallFolder,
            DataFolder = options.DataFolder,
            Settings = settings.Texts,
            MobileData = settings.MobileData,
            TrustedRoots = settings.TrustedRoots,
            Libraries = Libraries.OnDemand,
        });
        held.Push(host);
        held.Push(QuitOn(PosixSignal.SIGINT, host));
        held.Push(QuitOn(PosixSignal.SIGTERM, host));

        GameTime.Scale = options.TimeScale;
        new SceneObject("Launch").AddComponent<Launch>();
        return host;
    }

    private Settings Prepared()
    {
        if (settings is null)
        {
            var read = new Settings(options.InstallFolder);
            held.Push(DataFolderLock.Take(options.DataFolder));
            settings = read;
        }

        return settings;
    }

    public void Dispose()
    {
        while (held.TryPop(out var last))
            last.Dispose();
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal, Host host) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            // A second signal ends the process there and then, for a frame that never returns.
            context.Cancel = !host.IsQuitting;
            host.Quit();
        });
}
