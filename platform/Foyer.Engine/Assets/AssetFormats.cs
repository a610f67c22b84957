namespace Foyer.Engine;

/// <summary>Which asset a file becomes, by its extension.</summary>
internal static class AssetFormats
{
    /// <exception cref="InvalidDataException">The file is not what its extension says.</exception>
    public static Asset Decode(string file, byte[] bytes, AssetSource source)
    {
        var raw = new TextAsset(bytes);
        return Path.GetExtension(file).ToLowerInvariant() switch
        {
            ".png" or ".jpg" or ".jpeg" => Texture.Decode(bytes),
            ".wav" or ".ogg" or ".mp3" => AudioClip.Decode(bytes),
            ".aac" or ".aif" or ".aiff" or ".flac" or ".m4a" or ".opus" or ".wma" => throw SoundFile.Unsupported(),
            ".exemplar" => new Exemplar(raw.Text, source),
            ".asset" => new RecipeWriter([], source).NewAsset(Node.Parse(raw.Text), typeof(Asset)),
            SceneAsset.Extension => new SceneAsset(raw.Text, source),
            _ => raw,
        };
    }

    /// <summary>The asset as a kind, or null. A picture is a texture, and a sprite to those who ask for one.</summary>
    public static Asset? As(Asset? asset, Type kind) => asset switch
    {
        _ when kind.IsInstanceOfType(asset) => asset,
        Texture texture when kind == typeof(Sprite) => texture.WholeSprite,
        _ => null,
    };
}
