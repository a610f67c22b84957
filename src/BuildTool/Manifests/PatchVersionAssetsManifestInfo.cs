namespace BuildTool;

/// <summary>One file of a patch list.</summary>
public class PatchVersionAssetsManifestInfo
{
    /// <summary>The file's name, without folders.</summary>
    public string? name;

    /// <summary>A version text, for the build pipeline.</summary>
    public string? version;

    /// <summary>The file's length, for the build pipeline.</summary>
    public long length;

    /// <summary>The number of the folder under "Patches" that holds the file.</summary>
    public uint patchVer;

    /// <summary>The MD5 of the file's bytes, as 32 <b>lowercase</b> hexadecimal digits.</summary>
    public string? hash;
}
