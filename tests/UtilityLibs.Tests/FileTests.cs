using Errors;

namespace UtilityLibs.Tests;

public sealed class FileTests : IDisposable, IProgress
{
    private readonly TempFolder folder = new();
    private readonly LogCapture log = new();
    private readonly List<(string Title, string Text, float Progress)> shown = [];
    private int cleared;

    [Theory]
    [InlineData("https://host/base/Android", "https://host/base", "", "Android")]
    [InlineData("/root/x", "a", "/root", "x")]
    [InlineData("a/b/../c", "a\\b/", "..", "c")]
    public void Combine_joins_without_tidying(string joined, string first, string second, string third) =>
        Assert.Equal(joined, UnixPath.Combine(first, second, third));

    [Fact]
    public void Digests_are_uppercase_and_a_folders_covers_lower_cased_names_in_order()
    {
        Assert.Equal(MD5Helper.FromString(""), MD5Helper.FromFolder(folder.Path));
        folder.Write("Readme.TXT", "abc");
        folder.Write("b", "!");

        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", MD5Helper.FromFile(folder["Readme.TXT"]));
        Assert.Equal(MD5Helper.FromString("b!readme.txtabc"), MD5Helper.FromFolder(folder.Path));
    }

    [Fact]
    public void GetNewFiles_finds_what_differs_and_goes_on_after_a_failed_comparison()
    {
        var echo = $"echo{folder["new"].Replace(":", "")}/file";
        string[] names = ["same", "changed", "locked"];
        foreach (var name in names)
        {
            var old = folder.Write($"old/{name}", "1");
            var fresh = folder.Write($"new/{name}", name == "changed" ? "2" : "1");
            File.SetLastWriteTimeUtc(fresh, File.GetLastWriteTimeUtc(old));
        }

        folder.Write($"new/{echo}", "1");
        folder.Write("new/filtered", "1");
        using var held = File.Open(folder["old/locked"], FileMode.Open, FileAccess.ReadWrite, FileShare.None);

        var (files, error) = UnixDirectory.GetNewFiles(
            folder["old"], folder["new"], path => Path.GetFileName(path) != "filtered");

        Assert.Equal(
            new Dictionary<string, string>
            {
                [folder["new/changed"]] = folder["old/changed"],
                [folder[$"new/{echo}"]] = folder[$"old/{echo}"],
            },
            files);
        Assert.Contains(folder["old/locked"], error!.Message);
    }

    [Fact]
    public void Copy_takes_the_top_level_and_CopyRecursive_the_tree()
    {
        var top = folder.Write("a/data.txt", "1");
        folder.Write("a/sub/deep.txt", "2");

        Assert.Null(UnixDirectory.Copy(folder["a/"], folder["flat"], this));
        Assert.Null(UnixDirectory.CopyRecursive(folder["a"], folder["tree"], this));

        Assert.Equal(["data.txt"], Directory.GetFileSystemEntries(folder["flat"]).Select(Path.GetFileName));
        Assert.Equal("2", File.ReadAllText(folder["tree/sub/deep.txt"]));
        Assert.Equal(($"复制{top}", $"到{folder["flat/data.txt"]}", 1), shown[0]);
        Assert.Equal([("复制文件", 0.5f), ("复制文件", 1)], shown.Skip(1).Select(it => (it.Title, it.Progress)));
        Assert.Equal(2, cleared);
    }

    [Fact]
    public void Copying_stops_at_the_first_failure_and_still_clears_the_progress()
    {
        var files = new Dictionary<string, string>
        {
            [folder.Write("one", "1")] = folder["out/one"],
            [folder["gone"]] = folder["out/two"],
            [folder.Write("three", "3")] = folder["out/three"],
        };

        var error = UnixDirectory.CopyFiles(files, this);

        Assert.Equal(
            $"UnixDirectory::CopyFiles] Exception! srcfile={folder["gone"]}, destfile={folder["out/two"]}", error);
        Assert.Equal([LogLevel.Error, LogLevel.Exception], log.Entries.Select(entry => entry.Level));
        Assert.Equal([folder["out/one"]], UnixDirectory.GetFiles(folder["out"]));
        Assert.Equal(
            $"[UnixDirectory::CreateDirectoryNotExists] Exception! path={folder["one"]}",
            UnixDirectory.Copy(folder["out"], folder["one"], this));
        Assert.NotNull(UnixDirectory.CopyRecursive(folder["gone"], folder["out"], this));
        Assert.Equal(3, cleared);

        // A folder that cannot be made is logged as information, and the copy hands on its error as it stands.
        Assert.Equal(
            [LogLevel.Error, LogLevel.Exception, LogLevel.Info, LogLevel.Exception, LogLevel.Error, LogLevel.Exception],
            log.Entries.Select(entry => entry.Level));
    }

    [Fact]
    public void A_file_is_overwritten_only_on_request_and_deleted_only_by_its_exact_suffix()
    {
        var (kept, doomed) = (folder.Write("a.TMP", "new"), folder.Write("sub/b.tmp", "old"));

        Assert.NotNull(UnixFile.Copy(kept, doomed));
        Assert.Null(UnixFile.Copy(kept, doomed, overwrite: true));
        UnixFile.DelectSuffixFile(folder.Path, "tmp");
        Assert.Equal("new", File.ReadAllText(doomed));

        UnixFile.DelectSuffixFile(folder.Path, ".tmp");
        Assert.Equal([kept], UnixDirectory.GetFiles(folder.Path, "*", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData("", "README", "a.b/c")]
    [InlineData(".", "notes.")]
    [InlineData(".tmp", "x.tmp", "a.b/y.tmp")]
    [InlineData(".gz", "z.tar.gz")]
    [InlineData(".hidden", ".hidden")]
    [InlineData(".TMP", "w.TMP")]
    [InlineData("tmp")]
    public void A_files_extension_is_its_name_from_the_last_dot_on(string suffix, params string[] deleted)
    {
        string[] names = ["README", "notes.", "x.tmp", "w.TMP", "z.tar.gz", ".hidden", "a.b/c", "a.b/y.tmp"];
        foreach (var name in names)
            folder.Write(name, "");

        UnixFile.DelectSuffixFile(folder.Path, suffix);

        Assert.Equal(
            names.Except(deleted).Select(name => folder[name]).Order(),
            UnixDirectory.GetFiles(folder.Path, "*", SearchOption.AllDirectories).Order());
    }

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    Error? IProgress.ShowProgress(string title, string text, float progress)
    {
        shown.Add((title, text, progress));
        return "ignored";
    }

    void IProgress.ClearProgress() => cleared++;
}
