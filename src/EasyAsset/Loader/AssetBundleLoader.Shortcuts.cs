using Foyer.Engine;

namespace EasyAsset;

// Loading by kind, for callers that need no error: a failure is logged and gives null, or no call.
public partial class AssetBundleLoader
{
    /// <summary>A new instance of the exemplar of a key, or null.</summary>
    public SceneObject? LoadSceneObject(string path) => Load<Exemplar>(path).Item1?.Instantiate();

    /// <summary>Hands over a new instance of the exemplar of a key; null for an asset of another kind.</summary>
    public void LoadTimelineAsync(string path, Action<SceneObject?>? callBack) =>
        LoadAsync(path, asset => callBack?.Invoke((asset as Exemplar)?.Instantiate()));

    /// <summary>The timeline of a key, or null.</summary>
    public TimelineAsset? LoadTimeline(string path) => Load<TimelineAsset>(path).Item1;

    /// <summary>Hands over the timeline of a key.</summary>
    public void LoadTimelineAsync(string path, Action<TimelineAsset?>? callBack) => LoadAsync(path, callBack);

    /// <summary>The text asset of a key, or null.</summary>
    public TextAsset? LoadTextAsset(string path) => Load<TextAsset>(path).Item1;

    /// <summary>Hands over the text asset of a key.</summary>
    public void LoadTextAssetAsync(string path, Action<TextAsset?>? callBack) => LoadAsync(path, callBack);

    /// <summary>The sprite of a key, or null.</summary>
    public Sprite? LoadSprite(string path) => Load<Sprite>(path).Item1;

    /// <summary>Hands over the sprite of a key.</summary>
    public void LoadSpriteAsync(string path, Action<Sprite?>? callBack) => LoadAsync(path, callBack);

    /// <summary>The material of a key, or null.</summary>
    public Material? LoadMaterial(string path) => Load<Material>(path).Item1;

    /// <summary>Hands over the material of a key.</summary>
    public void LoadMaterialAsync(string path, Action<Material?>? callBack) => LoadAsync(path, callBack);

    /// <summary>The texture of a key, or null.</summary>
    public Texture? LoadTexture2D(string path) => Load<Texture>(path).Item1;

    /// <summary>Hands over the texture of a key.</summary>
    public void LoadTexture2DAsync(string path, Action<Texture?>? callBack) => LoadAsync(path, callBack);
}
