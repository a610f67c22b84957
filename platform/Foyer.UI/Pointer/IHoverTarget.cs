namespace Foyer.UI;

/// <summary>A behaviour that is told when the pointer is over a graphic on or below its object.</summary>
public interface IHoverTarget
{
    /// <summary>The pointer came.</summary>
    void OnPointerEntered();

    /// <summary>The pointer went.</summary>
    void OnPointerLeft();
}
