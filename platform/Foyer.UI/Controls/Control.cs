namespace Foyer.UI;

/// <summary>Something the player works with the pointer. It shows its state by tinting one graphic.</summary>
public abstract class Control : Element, IHoverTarget, IPressTarget
{
    private bool isHovered;
    private bool isHeld;

    /// <summary>Whether the player may use the control.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the state; by default the one on the control's own object.</summary>
    public Graphic? Face { get; set; }

    /// <summary>The face's tint in each state.</summary>
    public StateTints Tints { get; set; } = new();

    /// <summary>Whether the control is interactable, and every group around it too.</summary>
    protected bool IsUsable
    {
        get
        {
            var group = Transform.Nearest<CanvasGroup>();
            while (group is { Interactable: true })
                group = group.Transform.Parent.Nearest<CanvasGroup>();
            return Interactable && group is null;
        }
    }

    /// <inheritdoc/>
    public void OnPointerEntered() => isHovered = true;

    /// <inheritdoc/>
    public void OnPointerLeft() => isHovered = false;

    /// <inheritdoc/>
    public virtual void OnPressed(Vector2 screenPoint) => isHeld = true;

    /// <inheritdoc/>
    public void OnReleased(Vector2 screenPoint) => isHeld = false;

    /// <summary>Brings the control's look up to date, once a frame.</summary>
    internal override void LayOut() => (Face ?? GetComponent<Graphic>())?.Tint = (isHovered, isHeld) switch
    {
        _ when !IsUsable => Tints.Disabled,
        (true, true) => Tints.Pressed,
        (false, false) => Tints.Normal,
        _ => Tints.Hovered,
    };

    /// <inheritdoc/>
    protected override void OnDisabled() => isHovered = isHeld = false;
}
