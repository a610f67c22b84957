namespace Foyer.UI;

/// <summary>Keeps a rectangle as large as the text of the label on its object. It grows away from its pivot.</summary>
public sealed class ContentFitter : Element
{
    /// <summary>Whether the width follows the longest line; the label then wraps no more.</summary>
    public bool FitsWidth { get; set; }

    /// <summary>Whether the height follows the lines.</summary>
    public bool FitsHeight { get; set; } = true;

    /// <summary>Sets the width now, if it is fitted.</summary>
    public void FitWidth()
    {
        if (FitsWidth && GetComponent<Label>() is { } label)
        {
            label.Wraps = false;
            Fit(label, Vector2.UnitX);
        }
    }

    /// <summary>Sets the height now, if it is fitted.</summary>
    public void FitHeight()
    {
        if (FitsHeight && GetComponent<Label>() is { } label)
            Fit(label, Vector2.UnitY);
    }

    internal override void LayOut()
    {
        FitWidth();
        FitHeight();
    }

    private void Fit(Label label, Vector2 axis) =>
        RectTransform.SizeDelta += (label.TextSize - RectTransform.Rect.Size) * axis;
}
