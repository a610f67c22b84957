using System.Text;

namespace Foyer.Engine;

/// <summary>Which asset a file becomes, by its extension.</summary>
internal static class AssetFormats
{
    /// <summary>
    /// Does all that needs no engine, and may run on a worker: decoding pictures and sounds, parsing documents. What it
    /// returns makes the asset on the main thread, where types are looked up and other assets loaded.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is not what its extension says.</exception>
    /// <exception cref="OperationCanceledException">The lifetime ended while a sound was being decoded.</exception>
    public static Func<Asset> Prepare(
        string file, byte[] bytes, AssetSource source, CancellationToken lifetime = default)
    {
        switch (Path.GetExtension(file).ToLowerInvariant())
        {
            case ".png" or ".jpg" or ".jpeg":
                var texture = Texture.Decode(bytes);
                return () => texture;
            case ".wav" or ".ogg" or ".mp3":
                var clip = SoundFile.Decode(bytes, AudioFormat.Unknown, lifetime);
                return () => clip;
            case ".aac" or ".aif" or ".aiff" or ".flac" or ".m4a" or ".opus" or ".wma":
                throw SoundFile.Unsupported();
            case ".exemplar":
                var root = ParsedAhead.Parse(Text(bytes));
                return () => new Exemplar(root, source);
            case ".asset":
                var recipe = ParsedAhead.Parse(Text(bytes));
                return () => new RecipeWriter([], source).NewAsset(recipe, typeof(Asset));
            case SceneAsset.Extension:
                var scene = Blueprint.Plan(ParsedAhead.Parse(Text(bytes)).AsList(), source);
                return () => new SceneAsset(scene());
            default:
                return () => new TextAsset(bytes);
        }
    }

    /// <summary>The asset as a kind, or null. A picture is a texture, and a sprite to those who ask for one.</summary>
    public static Asset? As(Asset? asset, Type kind) => asset switch
    {
        _ when kind.IsInstanceOfType(asset) => asset,
        Texture texture when kind == typeof(Sprite) => texture.WholeSprite,
        _ => null,
    };

    /// <summary>Whether a file is a document, whose nodes may be parsed ahead.</summary>
    public static bool IsDocument(string file) =>
        Path.GetExtension(file).ToLowerInvariant() is ".exemplar" or ".asset" or SceneAsset.Extension;

    /// <summary>The bytes read as UTF-8, without a byte-order mark.</summary>
    public static string Text(byte[] bytes) => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
}
