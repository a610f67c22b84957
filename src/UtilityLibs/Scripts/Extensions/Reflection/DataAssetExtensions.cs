using Foyer.Engine;

namespace UtilityLibs;

/// <summary>Operations on data assets.</summary>
public static class DataAssetExtensions
{
    /// <summary>Always null: only an editor clones assets.</summary>
    public static T? Clone<T>(this T asset)
        where T : Asset => null;
}
