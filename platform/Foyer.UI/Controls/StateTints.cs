namespace Foyer.UI;

/// <summary>What a control's face is multiplied by in each of its states.</summary>
public sealed class StateTints
{
    /// <summary>At rest.</summary>
    public Color Normal { get; set; } = Color.White;

    /// <summary>Under the pointer.</summary>
    public Color Hovered { get; set; } = new(0.92f, 0.92f, 0.92f);

    /// <summary>Held down.</summary>
    public Color Pressed { get; set; } = new(0.76f, 0.76f, 0.76f);

    /// <summary>Not interactable.</summary>
    public Color Disabled { get; set; } = new(0.76f, 0.76f, 0.76f, 0.5f);
}
