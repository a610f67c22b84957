using System.Runtime.InteropServices;
using System.Text;
using Foyer.Desktop;
using Foyer.Engine;

namespace Foyer.Client;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        Log.Written += static entry => Console.WriteLine(entry.ToString());
        using var fileSizeLimit = SurviveFileSizeLimit();
        try
        {
            Run(CommandLine.Parse(args));
            return 0;
        }
        catch (RefusalException refusal)
        {
            return Refuse(refusal.Message);
        }
        catch (DisplayException missing)
        {
            return Refuse($"{missing.Message}, or pass --headless.");
        }
    }

    private static void Run(CommandLine options)
    {
        var settings = new Settings(options.InstallFolder);
        using var dataFolder = DataFolderLock.Take(options.DataFolder);
        using var host = new Host(new HostOptions
        {
            InstallFolder = options.InstallFolder,
            DataFolder = options.DataFolder,
            Settings = settings.Texts,
            MobileData = settings.MobileData,
            TrustedRoots = settings.TrustedRoots,
            Libraries = Libraries.OnDemand,
        });
        using var interrupt = QuitOn(PosixSignal.SIGINT, host);
        using var termination = QuitOn(PosixSignal.SIGTERM, host);

        GameTime.Scale = options.TimeScale;
        new SceneObject("Launch").AddComponent<Launch>();

        if (options.IsHeadless)
            host.RunHeadless();
        else
            DesktopWindow.Run(host, "Foyer");
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal, Host host) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            // A second signal ends the process there and then, for a frame that never returns.
            context.Cancel = !host.IsQuitting;
            host.Quit();
        });

    /// <summary>A write beyond the limit then fails, as on a full disk; by default it ends the process.</summary>
    private static PosixSignalRegistration? SurviveFileSizeLimit()
    {
        const PosixSignal SIGXFSZ = (PosixSignal)25;
        return OperatingSystem.IsWindows()
            ? null
            : PosixSignalRegistration.Create(SIGXFSZ, static context => context.Cancel = true);
    }

    private static int Refuse(string reason)
    {
        Console.Error.WriteLine(reason.ReplaceLineEndings(" "));
        return 2;
    }
}
