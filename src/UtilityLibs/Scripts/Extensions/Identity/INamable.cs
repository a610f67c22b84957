namespace UtilityLibs;

/// <summary>An object that bears a name.</summary>
public interface INamable
{
    /// <summary>The name.</summary>
    string Name { get; set; }
}
