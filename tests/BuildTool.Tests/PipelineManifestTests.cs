/*
 * Covers the manifests that the build steps hand to each other: their exact YAML, the facts kept
 * about a file, and the wording of their errors. Manifests are saved into a temporary folder, then
 * checked as raw text or loaded again. Save returns null or an error text, and Load returns a pair
 * whose second item is the error.
 */
using System.Globalization;

namespace BuildTool.Tests;

public sealed class PipelineManifestTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly LogCapture log = new();

    [Fact]
    public void Each_kind_is_written_in_its_shape_and_only_the_built_archives_log_their_file()
    {
        // The folders a, b and c do not exist yet, so these three saves have to make them.
        VersionsManifest.Save(folder["a/versions"], new());
        AssetBundlesManifest.Save(folder["b/plan"], new() { AssetBundles = { ["ui"] = new() { Assets = ["x"] } } });
        AlreadyAssetBundlesManifest.Save(folder["c/built"], new() { AssetBundles = { ["ui"] = new() { name = "n" } } });
        UploadManifest.Save(folder["upload"], new() { Packages = { ["p"] = false, ["q"] = true } });
        PackagesManifest.Save(folder["packages"], new() { Packages = { ["p"] = new() { Assets = { ["k"] = "ui" } } } });

        Assert.Equal("Ver: 0.1.0\nVersionFileInfos: {}\n", Text("a/versions"));
        Assert.Equal("AssetBundles:\n  ui:\n    Assets:\n    - x\n    Dependencies: []\n", Text("b/plan"));
        // The name is quoted because YAML 1.1 readers may take a bare n for a boolean.
        Assert.Equal("AssetBundles:\n  ui:\n    name: \"n\"\n    Assets: {}\n", Text("c/built"));
        Assert.Equal("Packages:\n  p: false\n  q: true\n", Text("upload"));
        // A false is written and read back, though it is the default of its type.
        Assert.Equal([false, true], UploadManifest.Load(folder["upload"]).Item1!.Packages.Values);
        Assert.Equal("ui", PackagesManifest.Load(folder["packages"]).Item1!.Packages["p"]!.Assets["k"]);
        Assert.Equal([$"INFO {folder["c/built"]}"], log.Lines);
    }

    [Fact]
    public void The_facts_of_a_file_survive_saving_and_are_found_by_patch()
    {
        var facts = new VersionFileInfo(folder.Write("one/a.tar.gz", "abc")) { PatchVer = 7 };
        // Besides the real file, one entry has the highest possible patch number and one has no
        // facts, which the search by patch has to step over.
        var versions = new VersionsManifest
        {
            VersionFileInfos = { ["a"] = facts, ["last"] = new() { PatchVer = uint.MaxValue }, ["hollow"] = null },
        };

        VersionsManifest.Save(folder["versions"], versions);
        var loaded = VersionsManifest.Load(folder["versions"]).Item1!;

        // Only the last extension is split off: a.tar.gz gives .gz and a.tar.
        Assert.Equal(
            ("a.tar.gz", ".gz", "a.tar", 3, "900150983cd24fb0d6963f7d28e17f72"),
            (facts.Name, facts.Extension, facts.NameWithoutExt, facts.Length, facts.Hash));
        var written = File.GetLastWriteTime(facts.Path!).ToString("o", CultureInfo.InvariantCulture);
        Assert.Contains($"LastWriteTime: {written}\n  last:\n    PatchVer: 4294967295\n  hollow", Text("versions"));
        Assert.Equivalent(facts, Assert.Single(loaded.FindFilesByPatchVersion(7)));
        // Cast to uint, -1 would become 4294967295 and match the entry named last, so an empty
        // result shows that it does not wrap.
        Assert.Empty(loaded.FindFilesByPatchVersion(-1));
        // The folder does not matter, the content does: abc elsewhere is the same file, while abd
        // has the same name and length but differs.
        Assert.True(facts.IsSame(new(folder.Write("two/a.tar.gz", "abc"))));
        Assert.False(facts.IsSame(new(folder.Write("two/a.tar.gz", "abd"))));
    }

    [Fact]
    public void Failures_are_returned_in_the_words_of_each_kind()
    {
        var file = folder["missing/file"];

        Assert.Equal(
            $"[UploadManifest::Save] Write mainifest to file failed! filename={file}, Pkgs.count=1",
            UploadManifest.Save(file, new() { Packages = { ["p"] = true } }));
        Assert.Equal(
            $"[PackagesManifest::Save] Write mainifest to file failed! filename={file}, Pkgs.count=0",
            PackagesManifest.Save(file, new()));
        Assert.Equal(
            "[VersionsManifest::Save] Write mainifest to file failed! filename=, VersionFileInfos.count=0",
            VersionsManifest.Save("", new()));
        Assert.Equal(
            $"[VersionsManifest::Load] Read mainifest file failed! filename={file}", VersionsManifest.Load(file).Item2);
        // Arguments are evaluated from left to right, so a file named missing is in place before
        // Save tries to make a folder of that name.
        Assert.Equal(
            $"[UnixDirectory::CreateDirectoryNotExists] Exception! path={folder.Write("missing", "in the way")}",
            AssetBundlesManifest.Save(file, new()));
    }

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    private string Text(string file) => File.ReadAllText(folder[file]);
}
