namespace Foyer.UI;

/// <summary>A value between two limits, from left to right. One that is not interactable is a progress bar.</summary>
public class Slider : Control, IDragTarget
{
    private float current;

    /// <summary>Raised with the new value whenever it changes, by the pointer or by code.</summary>
    public ConfiguredEvent<float> Changed { get; } = new();

    /// <summary>The part that is stretched from its parent's left edge as far as the value.</summary>
    public RectTransform? Fill { get; set; }

    /// <summary>The part that is anchored in its parent at the value.</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>The value at the left end.</summary>
    public float Min
    {
        get;
        set
        {
            field = value;
            Value = current;
        }
    }

    /// <summary>The value at the right end.</summary>
    public float Max
    {
        get;
        set
        {
            field = value;
            Value = current;
        }
    } = 1;

    /// <summary>The value, kept within the limits; set those first.</summary>
    public float Value
    {
        get => current;
        set
        {
            var limited = float.MaxNumber(Min, Math.Min(value, Max));
            if (limited == current)
                return;

            current = limited;
            Changed.Invoke(limited);
        }
    }

    /// <inheritdoc/>
    public override void OnPressed(Vector2 screenPoint)
    {
        base.OnPressed(screenPoint);
        MoveTo(screenPoint);
    }

    /// <inheritdoc/>
    public void OnDragged(Vector2 screenPoint, Vector2 movement) => MoveTo(screenPoint);

    internal override void LayOut()
    {
        base.LayOut();
        var share = Max > Min ? (Value - Min) / (Max - Min) : 0;
        Fill?.AnchorMin = Fill.AnchorMin with { X = 0 };
        Fill?.AnchorMax = Fill.AnchorMax with { X = share };
        Handle?.AnchorMin = Handle.AnchorMin with { X = share };
        Handle?.AnchorMax = Handle.AnchorMax with { X = share };
    }

    private void MoveTo(Vector2 screenPoint)
    {
        var track = (Handle ?? Fill)?.Parent as RectTransform ?? RectTransform;
        if (IsUsable && track.Rect.Width > 0)
            Value = float.Lerp(Min, Max, (track.ScreenToLocal(screenPoint).X - track.Rect.X) / track.Rect.Width);
    }
}
