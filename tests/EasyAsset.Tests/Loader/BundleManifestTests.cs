namespace EasyAsset.Tests;

public sealed class BundleManifestTests : IDisposable
{
    private const string Map = "bundles/reflection_manifest.yaml";

    private readonly TestHost game = new();
    private readonly EngineBundleManifest manifest = new();

    [Fact]
    public void Patched_files_win_over_shipped_ones()
    {
        var shipped = new ArchiveManifest { Dependencies = { ["a"] = ["b"], ["b"] = ["c"] } };
        game.Install.WriteArchive("streaming-assets/bundles/bundles", writer => writer.Add(shipped));
        game.Install.Write("streaming-assets/" + Map, "\uFEFFAssets: { Key: shipped }");
        Assert.Null(manifest.Load("bundles/bundles"));
        Assert.Equal(("shipped", null), manifest.FindBundle("Key"));
        Assert.Equal(["c", "b"], manifest.GetDependencies("a"));

        game.Data.WriteArchive("bundles/bundles", writer => writer.Add(new ArchiveManifest()));
        game.Data.Write(Map, "Assets: { Key: patched }");
        Assert.Null(manifest.Load("bundles/bundles", "bundles"));
        Assert.Equal(("patched", null), manifest.FindBundle("Key"));
        Assert.Empty(manifest.GetDependencies("a"));
        Assert.Equal("[engineBundlemanifest.FindBundle] not find Bundle, path: key", manifest.FindBundle("key").Item2);
    }

    [Fact]
    public void Each_step_that_fails_is_returned_and_logged_once()
    {
        AssertFailure("[EngineBundleManifest.Load] AssetBundle.LoadFromFile failed!");
        game.Data.WriteArchive("bundles/bundles", "other.txt", "");
        AssertFailure("[EngineBundleManifest.Load] AssetBundle.LoadAsset failed!");
        game.Data.WriteArchive("bundles/bundles", writer => writer.Add(new ArchiveManifest()));
        AssertFailure("加载清单失败：");
        game.Data.Write(Map, "Unknown: 1");
        AssertFailure("加载清单失败：[AssetsManifest::Load]");
        using (var map = File.Create(game.Data[Map]))
            map.SetLength(AnswerLimits.Text + 1);
        AssertFailure("加载清单失败：The map passes its limit of 8 MiB: it is 8,388,609 bytes long.");
    }

    public void Dispose() => game.Dispose();

    private void AssertFailure(string beginning)
    {
        game.Log.Clear();
        Assert.StartsWith(beginning, manifest.Load("bundles/bundles", "bundles"));
        Assert.Single(game.Log.At(LogLevel.Error));
        Assert.Null(manifest.FindBundle("Key").Item1);
        Archive.CloseAll();
    }
}
