namespace Foyer.Sample;

/// <summary>One asset's file, by its path in the content: "home/page.exemplar".</summary>
internal sealed record ContentFile(string Path, byte[] Bytes)
{
    /// <summary>What the game asks for: "home/page".</summary>
    public string Key => System.IO.Path.ChangeExtension(Path, null);

    /// <summary>Each top folder is one archive, and so is each file outside them: "home".</summary>
    public string Archive => Key.Split('/')[0];
}
