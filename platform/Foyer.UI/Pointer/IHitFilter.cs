namespace Foyer.UI;

/// <summary>A behaviour that lets the pointer through parts of the graphic on its object.</summary>
public interface IHitFilter
{
    /// <summary>Whether a point of the graphic's rectangle, in local space, belongs to the graphic.</summary>
    bool IsHit(Vector2 localPoint);
}
