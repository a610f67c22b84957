namespace Foyer.UI;

/// <summary>Keeps all but one of the toggles that name it switched off.</summary>
public sealed class ToggleGroup : Component
{
    private Toggle? chosen;

    internal void Choose(Toggle toggle)
    {
        (var previous, chosen) = (chosen, toggle);
        if (previous.Exists())
            previous.IsOn = false;
    }

    internal void Release(Toggle toggle)
    {
        if (chosen == toggle)
            chosen = null;
    }
}
