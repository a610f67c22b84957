/*
 * Starts the client and turns what prevents a start into one line on the error stream and exit
 * code 2. Main sets up the log's output and the watch for unseen failures before it parses the
 * options, so that they cover the whole run.
 */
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
        UnseenFailures.Watch();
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
        // Disposed of before a catch block in Main runs, so the folder's lock is already free when
        // the refusal is printed. Headless, Start does the preparing itself.
        using var run = new ClientRun(options);
        if (options.IsHeadless)
            run.Start().RunHeadless();
        else
            DesktopWindow.Run(run.Prepare, run.Start, "Foyer");
    }

    /// <summary>A write beyond the limit then fails, as on a full disk; by default it ends the process.</summary>
    private static PosixSignalRegistration? SurviveFileSizeLimit()
    {
        // The enum has no name for this signal; a positive value is passed on as the system's own
        // signal number.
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
