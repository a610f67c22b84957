using Foyer.Sample;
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
}
