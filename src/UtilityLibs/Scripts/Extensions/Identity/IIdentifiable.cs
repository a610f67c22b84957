namespace UtilityLibs;

/// <summary>An object that an <see cref="IdManager{T}"/> can number.</summary>
public interface IIdentifiable
{
    /// <summary>The id.</summary>
    int Id { get; set; }
}
