using System.Text;

namespace Foyer.Testing;

/// <summary>A real folder that is gone when the test is over.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("foyer-").FullName.Replace('\\', '/');

    /// <summary>The full path of something in the folder.</summary>
    public string this[string relative] => $"{Path}/{relative}";

    /// <summary>Writes a file, with the folders that lead to it, and returns its full path.</summary>
    public string Write(string relative, byte[] content)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(this[relative])!);
        File.WriteAllBytes(this[relative], content);
        return this[relative];
    }

    public string Write(string relative, string text) => Write(relative, Encoding.UTF8.GetBytes(text));

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
