namespace Foyer.UI;

/// <summary>A control that a click switches on or off.</summary>
public class Toggle : Control, IClickTarget
{
    /// <summary>Raised with the new state whenever it changes, by a click or by code.</summary>
    public ConfiguredEvent<bool> Changed { get; } = new();

    /// <summary>The object that is shown while the toggle is on.</summary>
    public SceneObject? Mark
    {
        get;
        set
        {
            field = value;
            value?.IsActive = IsOn;
        }
    }

    /// <summary>The group in which only one toggle is on at a time.</summary>
    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Release(this);
            field = value;
            if (IsOn)
                value?.Choose(this);
        }
    }

    /// <summary>Whether the toggle is on.</summary>
    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Mark?.IsActive = value;
            if (value)
                Group?.Choose(this);
            else
                Group?.Release(this);
            Changed.Invoke(value);
        }
    }

    /// <summary>Switches the toggle; the chosen one of a group stays on.</summary>
    public void OnClick(Vector2 screenPoint)
    {
        if (IsUsable)
            IsOn = !IsOn || Group.Exists();
    }
}
