using System.Security.Cryptography;
using System.Text;

namespace UtilityLibs;

/// <summary>MD5 digests, as 32 <b>uppercase</b> hexadecimal digits.</summary>
public static class MD5Helper
{
    /// <summary>The digest of a text's UTF-8 bytes.</summary>
    public static string FromString(string s) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(s)));

    /// <summary>The digest of a file, which is streamed and may be open elsewhere.</summary>
    public static string FromFile(string filename)
    {
        using var file = new FileStream(filename, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return Convert.ToHexString(MD5.HashData(file));
    }

    /// <summary>The digest of each file's lower-cased relative path and content, in the order of the paths.</summary>
    public static string FromFolder(string path)
    {
        using var digest = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        var files = Directory.GetFiles(path, "*.*", SearchOption.AllDirectories);
        foreach (var file in files.Order(StringComparer.CurrentCulture))
        {
            digest.AppendData(Encoding.UTF8.GetBytes(Path.GetRelativePath(path, file).ToLowerInvariant()));
            digest.AppendData(File.ReadAllBytes(file));
        }

        return Convert.ToHexString(digest.GetHashAndReset());
    }
}
