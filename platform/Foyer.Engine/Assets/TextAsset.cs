namespace Foyer.Engine;

/// <summary>A file as it is: text or bytes.</summary>
public sealed class TextAsset(byte[] bytes) : Asset
{
    /// <summary>The file's bytes.</summary>
    public ReadOnlyMemory<byte> Bytes => bytes;

    /// <summary>The bytes read as UTF-8, without a byte-order mark.</summary>
    public string Text => field ??= AssetFormats.Text(bytes);
}
