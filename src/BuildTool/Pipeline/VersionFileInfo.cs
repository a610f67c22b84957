using UtilityLibs;

namespace BuildTool;

/// <summary>Facts about one file.</summary>
public class VersionFileInfo
{
    /// <summary>A version text.</summary>
    public string? Ver;

    /// <summary>A build number.</summary>
    public uint BuildVer;

    /// <summary>The number of the patch that the file belongs to.</summary>
    public uint PatchVer;

    /// <summary>The path, as it was given.</summary>
    public string? Path;

    /// <summary>The file's name, with its extension.</summary>
    public string? Name;

    /// <summary>The extension, with its dot.</summary>
    public string? Extension;

    /// <summary>The file's name without its extension.</summary>
    public string? NameWithoutExt;

    /// <summary>The MD5 of the file's bytes, as 32 <b>lowercase</b> hexadecimal digits.</summary>
    public string? Hash;

    /// <summary>The file's length in bytes.</summary>
    public long Length;

    /// <summary>A free tag.</summary>
    public string? Tag;

    /// <summary>When the file was made, in local time.</summary>
    public DateTime CreationTime;

    /// <summary>When it was last read, in local time.</summary>
    public DateTime LastAccessTime;

    /// <summary>When it was last written, in local time.</summary>
    public DateTime LastWriteTime;

    /// <summary>An empty record.</summary>
    public VersionFileInfo() { }

    /// <summary>The facts that a file itself gives. Throws if it is missing or cannot be read.</summary>
    public VersionFileInfo(string filename)
    {
        var file = new FileInfo(filename);
        (Path, Name, Extension) = (filename, file.Name, file.Extension);
        NameWithoutExt = System.IO.Path.GetFileNameWithoutExtension(filename);
        (CreationTime, LastAccessTime, LastWriteTime) = (file.CreationTime, file.LastAccessTime, file.LastWriteTime);
        Length = file.Length;
        Hash = MD5Helper.FromFile(filename).ToLowerInvariant();
    }

    /// <summary>Whether name, length and hash are equal, wherever the two files lie.</summary>
    public bool IsSame(VersionFileInfo info) => (Name, Length, Hash) == (info.Name, info.Length, info.Hash);
}
