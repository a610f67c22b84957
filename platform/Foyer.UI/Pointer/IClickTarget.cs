namespace Foyer.UI;

/// <summary>A behaviour that takes the clicks on or below its object, unless a nearer one does.</summary>
public interface IClickTarget
{
    /// <summary>The button went down and up again over this target.</summary>
    void OnClick(Vector2 screenPoint);
}
