using Foyer.Engine;

namespace UtilityLibs;

/// <summary>The way in which components find a camera that their own document cannot name.</summary>
internal static class TaggedCamera
{
    /// <summary>The camera of the first active object with a tag; null without a tag, an object or a camera.</summary>
    public static Camera? Find(string? tag) =>
        string.IsNullOrEmpty(tag) ? null : Search.WithTag(tag)?.GetComponent<Camera>();
}
