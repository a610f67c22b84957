using System.Runtime.InteropServices;
using Foyer.Engine;

namespace Foyer.Client;

/// <summary>One run of the client, and all that it holds. However far the start got, that much is released.</summary>
internal sealed class ClientRun(CommandLine options) : IDisposable
{
    private readonly Stack<IDisposable> held = new();

    /// <summary>Makes the host, with the launcher in its first scene.</summary>
    public Host Start()
    {
        var settings = new Settings(options.InstallFolder);
        held.Push(DataFolderLock.Take(options.DataFolder));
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
