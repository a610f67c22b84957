namespace Foyer.UI;

/// <summary>A control that is clicked.</summary>
public class Button : Control, IClickTarget
{
    /// <summary>Raised by each click.</summary>
    public ConfiguredEvent Clicked { get; } = new();

    /// <inheritdoc/>
    public void OnClick(Vector2 screenPoint)
    {
        if (IsUsable)
            Clicked.Invoke();
    }
}
