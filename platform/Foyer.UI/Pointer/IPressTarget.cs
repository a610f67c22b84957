namespace Foyer.UI;

/// <summary>A behaviour that takes the presses on or below its object, unless a nearer one does.</summary>
public interface IPressTarget
{
    /// <summary>The button went down.</summary>
    void OnPressed(Vector2 screenPoint);

    /// <summary>The press is over, wherever the pointer is by now.</summary>
    void OnReleased(Vector2 screenPoint);
}
