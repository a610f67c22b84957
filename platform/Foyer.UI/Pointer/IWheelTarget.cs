namespace Foyer.UI;

/// <summary>A behaviour that takes the wheel on or below its object, unless a nearer one does.</summary>
public interface IWheelTarget
{
    /// <summary>The wheel turned; y is positive away from the player.</summary>
    void OnWheel(Vector2 notches);
}
