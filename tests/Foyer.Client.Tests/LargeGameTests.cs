using System.Security.Cryptography;
using System.Text;
using BuildTool;

namespace Foyer.Client.Tests;

/// <summary>The real client on the manifests of a large game, packed by the build's own writers and served.</summary>
[Collection(Lanes.OtherProcesses)]
public sealed class LargeGameTests
{
    private const int Files = 200_000;
    private const string MainMark = "ERROR The AudioClip opened-through-the-patched-map is missing";

    [LinuxFact]
    public void A_game_of_200000_files_is_patched_and_opens_Main_through_its_patched_map()
    {
        using var scratch = new TempFolder();
        using var patch = new PendingPatch(Changed(scratch));

        // Every file but the changed ones is installed already, as the game's files are when a patch comes.
        var installed = Enumerable.Range(0, Files).Select(Unchanged).ToArray();
        foreach (var (name, content) in installed)
            patch.Data.Write($"bundles/{name}", content);
        var list = new PatchVersionAssetsManifest
        {
            Version = "2",
            PatchVer = 2,
            Assets = [.. installed.Select(file => Record(file, 1)), .. patch.Files.Select(file => Record(file, 2))],
        };
        Assert.Null(PatchVersionAssetsManifest.Save(scratch["list.yaml"], list));
        var packed = File.ReadAllText(scratch["list.yaml"]);
        Assert.True(packed.Length > AnswerLimits.Text);
        patch.Server.On(PendingPatch.ListPath, packed);

        using var client = patch.Start();
        client.WaitForLine(MainMark);
        client.Signal("TERM");

        Assert.Equal(0, client.WaitForExit());
        Assert.True(patch.IsInstalled);
        Assert.Equal(patch.Files.Select(file => file.Name).Order(), patch.Fetched.Order());

        // The client is given no code, so that only its modules fail.
        Assert.All(
            client.Lines.Where(line => line.StartsWith("ERROR", StringComparison.Ordinal)),
            line => Assert.True(line.StartsWith(MainMark, StringComparison.Ordinal) || IsMissingModule(line), line));
    }

    private static bool IsMissingModule(string line) =>
        line.StartsWith("ERROR Load", StringComparison.Ordinal) && line.Contains("/streaming-assets/bundles/", StringComparison.Ordinal);

    /// <summary>One of the files that the patch leaves as they are.</summary>
    private static (string Name, byte[] Content) Unchanged(int index) =>
        ($"art-{index:D6}.bundle", Encoding.ASCII.GetBytes($"art {index}"));

    private static PatchVersionAssetsManifestInfo Record((string Name, byte[] Content) file, uint patchVer) => new()
    {
        name = file.Name,
        version = "1.0.2",
        length = file.Content.Length,
        patchVer = patchVer,
        hash = Convert.ToHexStringLower(MD5.HashData(file.Content)),
    };

    /// <summary>
    /// What the patch brings: the archives' manifest, the archive of "Main", and the map of assets to archives, which
    /// names every file's assets. "Main" names an asset that is missing, so that its line tells that it was opened.
    /// </summary>
    private static (string, byte[])[] Changed(TempFolder scratch)
    {
        scratch.WriteArchive("bundles", writer => writer.Add(new ArchiveManifest()));
        scratch.WriteArchive(
            "main",
            "Main.scene",
            "[{ name: marker, components: [AudioSource: { Clip: opened-through-the-patched-map }] }]");

        var map = new AssetsManifest { Assets = { ["Main"] = "main" } };
        for (var index = 0; index < Files; index++)
            map.Assets[$"art/icons/item_{index:D6}.png"] = Unchanged(index).Name;
        Assert.Null(AssetsManifest.Save(scratch["reflection_manifest.yaml"], map));
        var mapLength = new FileInfo(scratch["reflection_manifest.yaml"]).Length;
        Assert.True(mapLength > AnswerLimits.Text);

        string[] names = ["bundles", "main", "reflection_manifest.yaml"];
        return [.. names.Select(name => (name, File.ReadAllBytes(scratch[name])))];
    }
}
