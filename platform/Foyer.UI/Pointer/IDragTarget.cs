namespace Foyer.UI;

/// <summary>A behaviour that takes the drags that begin on or below its object, unless a nearer one does.</summary>
public interface IDragTarget
{
    /// <summary>The pointer moved with the button held. A press that became a drag is no click.</summary>
    void OnDragged(Vector2 screenPoint, Vector2 movement);
}
