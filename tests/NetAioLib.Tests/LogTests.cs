/*
 * Tests the ready-made log writers for file and console. Each test runs in a temporary working
 * directory, where netaio.log is created, and with the console redirected into a string. Both are
 * process-wide settings, so the constructor saves them and Dispose puts them back.
 */
using System.Runtime.Loader;

namespace NetAioLib.Tests;

public sealed class LogTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly string workingDirectory = Environment.CurrentDirectory;
    private readonly (TextWriter Out, TextWriter Error) console = (Console.Out, Console.Error);
    private readonly StringWriter printed = new();

    public LogTests()
    {
        Environment.CurrentDirectory = folder.Path;
        Console.SetOut(printed);
        Console.SetError(printed);
    }

    public void Dispose()
    {
        Console.SetOut(console.Out);
        Console.SetError(console.Error);
        // Leaves the temporary folder before it is deleted, as some systems refuse to delete the
        // current directory.
        Environment.CurrentDirectory = workingDirectory;
        folder.Dispose();
    }

    // The file stays open for good, and not every system lets an open file be read and deleted.
    [LinuxFact]
    public void The_ready_made_writers_keep_to_the_threshold_and_other_writers_get_every_level()
    {
        folder.Write("netaio.log", "an earlier run\n");
        var levels = new List<ENetAioLogLevel>();
        // Log calls from other tests' connections can arrive here too, so a level is kept only for
        // this test's own message.
        NetAioLog.LogWriter writers = (level, message) => levels.AddRange(message == "好" ? [level] : []);
        writers += NetAioLog.FileLogWriter;
        writers += NetAioLog.ConsoleLogWriter;

        NetAioLog.LogLevel = ENetAioLogLevel.Warn;
        NetAioLog.LogEvent += writers;
        // Listed from the lowest level to the highest, so the recorded levels can be compared
        // directly with the enum's values.
        Action<string>[] calls = [NetAioLog.LT, NetAioLog.LD, NetAioLog.LI, NetAioLog.LW, NetAioLog.LE, NetAioLog.LF];
        Array.ForEach(calls, call => call("好"));
        NetAioLog.LogEvent -= writers;
        NetAioLog.LogLevel = ENetAioLogLevel.Trace;

        Assert.Equal(Enum.GetValues<ENetAioLogLevel>(), levels);
        var thread = $"Thread{Environment.CurrentManagedThreadId}".PadRight(11);
        string[] expected = [$" {thread} | WARN  | 好", $" {thread} | ERROR | 好", $" {thread} | FATAL | 好"];
        var file = File.ReadAllText(folder["netaio.log"]);
        Assert.All([file, printed.ToString()], text => Assert.Equal(expected, OwnLines(text)));
        // A digit as the first byte shows that the earlier content was replaced and that no byte
        // order mark precedes the first entry.
        Assert.True(char.IsAsciiDigit((char)File.ReadAllBytes(folder["netaio.log"])[0]));

        // Connections of earlier tests may still be saying their last words.
        static IEnumerable<string> OwnLines(string text) =>
            text.Split('\n').Where(line => line.EndsWith('好')).Select(line => line.Split('|', 2)[1]);
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported_once()
    {
        // A directory of the same name makes opening the log file fail.
        Directory.CreateDirectory(folder["netaio.log"]);

        // A copy of the library whose file has not been opened yet.
        var write = new AssemblyLoadContext(name: null).LoadFromAssemblyPath(typeof(NetAioLog).Assembly.Location)
            .GetType(typeof(NetAioLog).FullName!)!.GetMethod(nameof(NetAioLog.FileLogWriter))!;
        // The copy has its own enum type, which this test's enum does not match, so the level is
        // passed as its underlying integer.
        write.Invoke(null, [(int)ENetAioLogLevel.Error, "first"]);
        write.Invoke(null, [(int)ENetAioLogLevel.Error, "second"]);

        // Two failed writes must leave a single line, so the failure is remembered after the
        // first.
        Assert.StartsWith("netaio.log cannot be written", Assert.Single(printed.ToString().Trim().Split('\n')));
    }
}
