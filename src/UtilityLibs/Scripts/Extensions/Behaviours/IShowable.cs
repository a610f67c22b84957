namespace UtilityLibs;

/// <summary>An object that can be shown or hidden.</summary>
public interface IShowable
{
    /// <summary>Whether the object is showing.</summary>
    bool Showing { get; set; }
}
