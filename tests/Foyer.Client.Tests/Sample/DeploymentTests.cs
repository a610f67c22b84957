using Foyer.Sample;

namespace Foyer.Client.Tests;

[Collection(Lanes.OtherProcesses)]
public sealed class DeploymentTests
{
    private const string Chain = "versions_correlation_manifest.yaml";

    [Fact]
    public async Task A_second_start_is_up_to_date_unless_the_packed_files_have_changed()
    {
        using var folder = new TempFolder();
        var firstFetch = await Start(folder);
        Assert.Contains("voice-ChineseSimplified", firstFetch);

        Assert.Equal([Chain], await Start(folder));

        // New keys change every module, as a rebuild changes some; those downloaded before no longer decrypt.
        File.Delete(folder["keys.json"]);
        Assert.Equal(firstFetch, await Start(folder));
    }

    [Fact]
    public void The_packer_stores_a_module_as_the_known_answer_gives_it()
    {
        var stored = new LaunchKeys("key", "iv", "xor").Seal("a module of more than thirty-two bytes"u8.ToArray());

        Assert.Equal(
            "a8094025c5d326dbd38786dd140eedbfa2009eadc54db3c451ba7e8402e4bdc935e98162c1b8f90b9665c0e81140f3c0",
            Convert.ToHexStringLower(stored));
    }

    /// <summary>Packs, serves and runs the client as far as "Main"; returns the files that it fetched.</summary>
    private static async Task<string[]> Start(TempFolder folder)
    {
        await using var deployment = await Deployment.StartAsync(folder.Path);
        var sample = deployment.Folder;
        sample.ChooseDefaultVoice();
        using var client = ClientProcess.Start(sample.Install, sample.Data, display: null, "--time-scale", "100");
        client.WaitForLine("[Main] running: content 1.2.0, code 3");

        // Each stored copy of a built-in module is of this very build.
        Assert.Equal(19, client.Lines.Count(line => line.EndsWith(" mode:Superset ret:Ok", StringComparison.Ordinal)));
        return [.. deployment.Server.Requests.Select(path => Path.GetFileName(path))];
    }
}
