namespace Foyer.UI;

internal static class Ancestry
{
    /// <summary>The first running behaviour of a kind on an object or above it.</summary>
    public static T? Nearest<T>(this Transform? start)
        where T : class
    {
        for (var level = start; level is not null; level = level.Parent)
        {
            foreach (var component in level.SceneObject.Components)
            {
                if (component is Behaviour { IsRunning: true } and T found)
                    return found;
            }
        }

        return null;
    }
}
