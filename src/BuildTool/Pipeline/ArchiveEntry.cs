namespace BuildTool;

/// <summary>A file that a packer puts in an archive.</summary>
/// <param name="Source">Where the file comes from, as a fault names it: "content/main/Main.scene".</param>
/// <param name="Archive">The archive that holds it.</param>
/// <param name="Path">Its path in the archive, whose extension says what it is.</param>
/// <param name="Bytes">What it holds.</param>
public sealed record ArchiveEntry(string Source, string Archive, string Path, byte[] Bytes)
{
    /// <summary>What the game asks for: the path without the extension.</summary>
    public string Key => System.IO.Path.ChangeExtension(Path, null);
}
