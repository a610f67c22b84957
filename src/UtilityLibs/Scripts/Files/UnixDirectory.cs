using Errors;

namespace UtilityLibs;

/// <summary>Listing, creating, comparing and copying folders. Only the listings throw.</summary>
public static class UnixDirectory
{
    /// <summary>Every file directly in a folder.</summary>
    public static string[] GetFiles(string path) => GetFiles(path, "*");

    /// <summary>Every file directly in a folder whose name matches a wildcard pattern.</summary>
    public static string[] GetFiles(string path, string searchPattern) =>
        GetFiles(path, searchPattern, SearchOption.TopDirectoryOnly);

    /// <summary>Every file whose name matches a wildcard pattern, at the top level or at all levels.</summary>
    public static string[] GetFiles(string path, string searchPattern, SearchOption searchOption) =>
        Array.ConvertAll(Directory.GetFiles(path, searchPattern, searchOption), UnixPath.ToUnixPath);

    /// <summary>Makes sure that a folder exists, with its parents.</summary>
    public static (DirectoryInfo?, Error?) CreateDirectoryNotExists(string path)
    {
        try
        {
            path = UnixPath.ToUnixPath(path);
            return (Directory.CreateDirectory(path), null);
        }
        catch (Exception failure)
        {
            var message = $"[UnixDirectory::CreateDirectoryNotExists] Exception! path={path}";
            return (null, Failure.LoggedAsInfo(message, failure));
        }
    }

    /// <summary>Maps each file of the new tree that the old lacks, or holds otherwise, to its place there.</summary>
    /// <remarks>A file that cannot be compared is left out; the first such error comes with the map.</remarks>
    public static (Dictionary<string, string>, Error?) GetNewFiles(
        string oldPath, string newPath, Func<string, bool>? filterFunc = null)
    {
        var newFiles = new Dictionary<string, string>();
        Error? firstError = null;
        try
        {
            foreach (var file in Directory.GetFiles(newPath, "*", SearchOption.AllDirectories))
            {
                if (filterFunc?.Invoke(file) == false)
                    continue;

                var oldFile = Counterpart(file, newPath, oldPath);
                var (differ, error) = IsSameFile(oldFile, file);
                firstError ??= error;
                if (differ)
                    newFiles[UnixPath.ToUnixPath(file)] = oldFile;
            }

            return (newFiles, firstError);
        }
        catch (Exception failure)
        {
            var message = $"[UnixDirectory::GetNewFiles] Exception! oldPath={oldPath}, newPath={newPath}";
            return (newFiles, Failure.LoggedAsInfo(message, failure));
        }
    }

    /// <summary>True when the files <b>differ</b>, if only in write time; callers rely on this sense.</summary>
    public static (bool, Error?) IsSameFile(string file1, string file2)
    {
        try
        {
            var differ = !File.Exists(file1)
                || !File.Exists(file2)
                || new FileInfo(file1).Length != new FileInfo(file2).Length
                || File.GetLastWriteTimeUtc(file1) != File.GetLastWriteTimeUtc(file2)
                || MD5Helper.FromFile(file1) != MD5Helper.FromFile(file2);
            return (differ, null);
        }
        catch (Exception failure)
        {
            var message = $"[UnixDirectory::IsSameFile] Exception! file1={file1}, file2={file2}";
            return (false, Failure.LoggedAsInfo(message, failure));
        }
    }

    /// <summary>Copies each key of the map over its value, up to the first failure.</summary>
    public static Error? CopyFiles(IReadOnlyDictionary<string, string> files, IProgress? progress = null) => CopyEach(
        () => [.. files.Select(static file => (file.Key, file.Value))],
        progress,
        static (source, dest) => $"UnixDirectory::CopyFiles] Exception! srcfile={source}, destfile={dest}");

    /// <summary>Copies the files directly in a folder, up to the first failure.</summary>
    public static Error? Copy(string srcPath, string destPath, IProgress? progress = null) => CopyEach(
        () => Counterparts(ref srcPath, ref destPath, SearchOption.TopDirectoryOnly),
        progress,
        (source, dest) => $"UnixDirectory::Copy] Exception! srcPath={srcPath}, destPath={destPath}, "
            + $"srcfile={source}, destfile={dest}");

    /// <summary>Copies the files of a whole tree, up to the first failure.</summary>
    public static Error? CopyRecursive(string srcPath, string destPath, IProgress? progress = null) => CopyEach(
        () => Counterparts(ref srcPath, ref destPath, SearchOption.AllDirectories),
        progress,
        (_, _) => $"[UnixDirectory::CopyRecursive] Exception! srcPath={srcPath}, destPath={destPath}",
        isTree: true);

    private static Error? CopyEach(
        Func<(string Source, string Dest)[]> list,
        IProgress? progress,
        Func<string, string, string> failureMessage,
        bool isTree = false)
    {
        var (source, dest) = ("", "");
        try
        {
            var files = list();
            for (var i = 0; i < files.Length; i++)
            {
                (source, dest) = files[i];
                var fraction = (i + 1f) / files.Length;
                if (!isTree)
                    progress?.ShowProgress($"复制{source}", $"到{dest}", fraction);
                if (CreateDirectoryNotExists(UnixPath.GetDirectoryName(dest)) is (_, { } error))
                    return error;
                if (isTree)
                    progress?.ShowProgress("复制文件", dest, fraction);
                File.Copy(source, dest, overwrite: true);
            }

            return null;
        }
        catch (Exception failure)
        {
            return Failure.Logged(failureMessage(source, dest), failure);
        }
        finally
        {
            progress?.ClearProgress();
        }
    }

    // The folders are normalised in place, because that is how a failure's message names them.
    private static (string, string)[] Counterparts(ref string srcPath, ref string destPath, SearchOption depth)
    {
        var from = srcPath = UnixPath.ToUnixPath(srcPath);
        var to = destPath = UnixPath.ToUnixPath(destPath);
        return [.. GetFiles(from, "*", depth).Select(file => (file, Counterpart(file, from, to)))];
    }

    // Only the leading folder is exchanged: its text may well recur further down the path.
    private static string Counterpart(string file, string folder, string otherFolder) =>
        UnixPath.Combine(otherFolder, Path.GetRelativePath(folder, file));
}
