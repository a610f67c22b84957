namespace Foyer.UI;

/// <summary>Looks up the hierarchy, without allocating.</summary>
internal static class Ancestry
{
    /// <summary>The first running behaviour of a kind on an object or above it.</summary>
    public static T? Nearest<T>(this Transform? start)
        where T : class
    {
        for (var level = start; level is not null; level = level.Parent)
        {
            foreach (var found in level.SceneObject.Running<T>())
                return found;
        }

        return null;
    }
}
