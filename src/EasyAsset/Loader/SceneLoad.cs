using Errors;
using Foyer.Engine;
using UtilityLibs;

namespace EasyAsset;

/// <summary>The scene task of both loaders.</summary>
internal static class SceneLoad
{
    /// <summary>Loads a scene, then hands over null, or an error that is logged under the loader's name.</summary>
    public static IEnumerable<Wait> Run(string loader, string path, SceneLoadMode mode, Action<Error?>? onEnd)
    {
        var loading = Scene.LoadAsync(path, mode);
        while (!loading.IsCompleted)
            yield return Wait.NextFrame;

        var error = loading.Result is null
            ? Failure.Logged($"[{loader}.LoadScene] Load scene failed! path={path}")
            : null;
        onEnd?.Invoke(error);
    }
}
