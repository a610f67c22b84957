using System.Reflection;
using System.Reflection.Emit;
using Foyer.Sample;
using NetAioLib;
using UtilityLibs;

namespace Foyer.Client.Tests;

/// <summary>The real client in a window, with a game that fails as it starts.</summary>
[Collection(Lanes.OtherProcesses)]
public sealed class LaunchFailureTests : IDisposable
{
    private const string Shipped = "streaming-assets/bundles/";

    private readonly Installation install = new();
    private readonly TestServer server = new();

    public LaunchFailureTests()
    {
        server.On("/Android/versions_correlation_manifest.yaml", """
            VersionsCorrelation: { '1': { version: '1', pathVersion: '', nextVersion: '' } }
            """);
        install.UseServer(server);
        install.Folder.Write("streaming-assets/version", "1");
        install.Data.Write("ExtraAssets", "ChineseSimplified");

        install.Folder.WriteArchive(Shipped + "bundles", writer => writer.Add(new ArchiveManifest()));
        install.Folder.WriteArchive(Shipped + "main", "Main.scene", "- { name: Root, components: [GameRoot] }");
        install.Folder.Write(Shipped + "reflection_manifest.yaml", "Assets: { Main: main }");
    }

    /// <summary>The game's module throws as it is first used, which is when "Main" is made.</summary>
    [LinuxFact]
    public void A_game_whose_module_fails_as_it_starts_leaves_the_player_a_message_not_a_black_window()
    {
        var module = EmittedModule.WithFailingInitialiser("K4Game", "GameRoot", typeof(Behaviour), "no game");

        var lines = AssertShowsTheFailure(Seal(module, Installation.Secret), "launch-failure.png");

        Assert.Contains(lines, line => line.Contains("InvalidOperationException: no game", StringComparison.Ordinal));
    }

    [LinuxFact]
    public void A_module_made_with_another_key_is_named_with_the_settings_to_check_and_no_key()
    {
        var module = EmittedModule.WithComponent("K4Game", "GameRoot", typeof(Behaviour));

        var lines = AssertShowsTheFailure(Seal(module, "another key"), "wrong-key.png");

        Assert.Contains(lines, line => line.StartsWith(
            "ERROR LoadHotAssemblyFiles: the module K4Game.dll (", StringComparison.Ordinal)
            && line.Contains("launchKey, launchIv and launchXorKey", StringComparison.Ordinal));
    }

    /// <summary>
    /// The game's component starts a thread that has the socket library log an error, leaves a failed task to the
    /// collector, and throws. The process ends, as .NET ends it, but not before the log has said why.
    /// </summary>
    [LinuxFact]
    public void What_fails_on_another_thread_reaches_the_log_before_the_process_ends()
    {
        var module = EmittedModule.WithMembers("K4Game", "GameRoot", typeof(Behaviour), FailOnAThread);
        install.Folder.Write(Shipped + MD5Helper.FromString("K4Game.dll"), Seal(module, Installation.Secret));

        using var client = install.Start();
        client.WaitForLine("ERROR [Client] An exception was not handled on thread ");

        Assert.NotEqual(0, client.WaitForExit());
        var lines = string.Join('\n', client.Lines);
        Assert.Contains("ERROR [NetAio] a socket handler threw", lines, StringComparison.Ordinal);
        Assert.Contains(
            "ERROR [Client] A task failed, and nothing awaited it:\nEXCEPTION ", lines, StringComparison.Ordinal);
        Assert.Contains("InvalidOperationException: lost in a task", lines, StringComparison.Ordinal);
        var ending = "and the process ends:\nEXCEPTION System.InvalidOperationException: lost on a thread";
        Assert.Contains(ending, lines, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        server.Dispose();
        install.Dispose();
    }

    /// <summary>Runs the client on the stored module until the window shows the failure, and returns the log.</summary>
    private string[] AssertShowsTheFailure(byte[] stored, string screenshot)
    {
        install.Folder.Write(Shipped + MD5Helper.FromString("K4Game.dll"), stored);
        using var display = new VirtualDisplay();
        using var client = install.Start(display, "--time-scale", "100");

        var shot = display.WaitForWindow().WaitFor(shot => InkOfTheTip(shot) > 300);
        shot.Save(Path.Combine(AppContext.BaseDirectory, screenshot));
        client.Signal("TERM");

        Assert.Equal(0, client.WaitForExit());
        Assert.DoesNotContain(client.Lines, line => line.Contains(Installation.Secret, StringComparison.Ordinal));
        return client.Lines;
    }

    /// <summary>How many pixels of the amber tip line, at the bottom right of the patch window, are inked.</summary>
    private static int InkOfTheTip(Screenshot shot) =>
        shot.Region(700, 610, 500, 40).Count(pixel => pixel is { R: > 180, G: > 120, B: < 130 });

    /// <summary>A module at rest, under a key text and the installation's other two.</summary>
    private static byte[] Seal(byte[] module, string key) =>
        new LaunchKeys(key, Installation.Secret, Installation.Secret).Seal(module);

    /// <summary>
    /// <c>OnWake() => new Thread(Lose).Start()</c>, where <c>Lose</c> logs to the socket log, runs <c>Task.Run(Fail)</c>
    /// and forgets it, collects it, and throws.
    /// </summary>
    private static void FailOnAThread(TypeBuilder type)
    {
        const MethodAttributes Hidden = MethodAttributes.Private | MethodAttributes.Static;
        var fail = type.DefineMethod("Fail", Hidden);
        Throw(fail.GetILGenerator(), "lost in a task");

        var lose = type.DefineMethod("Lose", Hidden);
        var code = lose.GetILGenerator();
        code.Emit(OpCodes.Ldstr, "a socket handler threw");
        code.Emit(OpCodes.Call, typeof(NetAioLog).GetMethod(nameof(NetAioLog.LE))!);
        code.Emit(OpCodes.Ldnull);
        code.Emit(OpCodes.Ldftn, fail);
        code.Emit(OpCodes.Newobj, typeof(Action).GetConstructors().Single());
        code.Emit(OpCodes.Call, typeof(Task).GetMethod(nameof(Task.Run), [typeof(Action)])!);
        code.Emit(OpCodes.Pop);
        code.Emit(OpCodes.Ldc_I4, 300);
        code.Emit(OpCodes.Call, typeof(Thread).GetMethod(nameof(Thread.Sleep), [typeof(int)])!);
        for (var round = 0; round < 2; round++)
        {
            code.Emit(OpCodes.Call, typeof(GC).GetMethod(nameof(GC.Collect), Type.EmptyTypes)!);
            code.Emit(OpCodes.Call, typeof(GC).GetMethod(nameof(GC.WaitForPendingFinalizers))!);
        }

        Throw(code, "lost on a thread");

        var wake = type.DefineMethod("OnWake", MethodAttributes.Family | MethodAttributes.Virtual).GetILGenerator();
        wake.Emit(OpCodes.Ldnull);
        wake.Emit(OpCodes.Ldftn, lose);
        wake.Emit(OpCodes.Newobj, typeof(ThreadStart).GetConstructors().Single());
        wake.Emit(OpCodes.Newobj, typeof(Thread).GetConstructor([typeof(ThreadStart)])!);
        wake.Emit(OpCodes.Call, typeof(Thread).GetMethod(nameof(Thread.Start), Type.EmptyTypes)!);
        wake.Emit(OpCodes.Ret);

        static void Throw(ILGenerator code, string message)
        {
            code.Emit(OpCodes.Ldstr, message);
            code.Emit(OpCodes.Newobj, typeof(InvalidOperationException).GetConstructor([typeof(string)])!);
            code.Emit(OpCodes.Throw);
        }
    }
}
