namespace Foyer.UI;

/// <summary>Fades or switches off everything on and below its object. Groups within groups add up.</summary>
public sealed class CanvasGroup : Behaviour
{
    /// <summary>The opacity, from 0 to 1.</summary>
    public float Alpha { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>False disables the controls.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer through to what lies behind.</summary>
    public bool BlocksPointer { get; set; } = true;
}
