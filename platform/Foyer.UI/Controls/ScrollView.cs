namespace Foyer.UI;

/// <summary>
/// A window on a larger content, which the wheel or a drag moves. All below its object is clipped to its rectangle.
/// Give it a graphic, a clear one if need be, so that the pointer finds it between the parts of the content.
/// </summary>
public sealed class ScrollView : Element, IDragTarget, IWheelTarget
{
    private const float UnitsPerNotch = 60;

    /// <summary>The child that is moved. Where it is smaller than the view, it rests at the top left.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>Whether the player can move the content sideways.</summary>
    public bool ScrollsHorizontally { get; set; }

    /// <summary>Whether the player can move the content up and down.</summary>
    public bool ScrollsVertically { get; set; } = true;

    /// <summary>From 0 at the content's left end to 1 at its right end; 0 while it all fits.</summary>
    public float HorizontalPosition
    {
        get => Range.X > 0 ? Offset.X / Range.X : 0;
        set => ScrollTo(new Vector2(value * Range.X, 0), Vector2.UnitX);
    }

    /// <summary>From 0 at the content's bottom to 1 at its top; 0 while it all fits.</summary>
    public float VerticalPosition
    {
        get => Range.Y > 0 ? 1 - (Offset.Y / Range.Y) : 0;
        set => ScrollTo(new Vector2(0, (1 - value) * Range.Y), Vector2.UnitY);
    }

    private Vector2 Axes => new(ScrollsHorizontally ? 1 : 0, ScrollsVertically ? 1 : 0);

    private Rect ContentArea => Content.Exists()
        ? new Rect(Content.LocalPosition.AsVector2() + Content.Rect.Min, Content.Rect.Size)
        : RectTransform.Rect;

    /// <summary>How much of the content does not fit.</summary>
    private Vector2 Range => Vector2.Max(ContentArea.Size - RectTransform.Rect.Size, Vector2.Zero);

    /// <summary>How much of the content is hidden to the left of the view and above it.</summary>
    private Vector2 Offset => new(RectTransform.Rect.X - ContentArea.X, ContentArea.YMax - RectTransform.Rect.YMax);

    /// <inheritdoc/>
    public void OnDragged(Vector2 screenPoint, Vector2 movement) =>
        MoveContent(RectTransform.ScreenToLocal(screenPoint) - RectTransform.ScreenToLocal(screenPoint - movement));

    /// <summary>Scrolls; a view that only goes sideways takes the ordinary wheel for that.</summary>
    public void OnWheel(Vector2 notches) =>
        MoveContent((ScrollsVertically ? -notches : new Vector2(notches.Y - notches.X, 0)) * UnitsPerNotch);

    /// <summary>The screen pixels that are left to the content, of those that are left to the view.</summary>
    internal Rect ClipWithin(Rect? outer)
    {
        var own = RectTransform.ScreenBounds;
        var limit = outer ?? own;
        var min = Vector2.Max(own.Min, limit.Min);
        return Rect.Between(min, Vector2.Max(min, Vector2.Min(own.Max, limit.Max)));
    }

    /// <summary>Keeps the content in the view when either changes its size.</summary>
    internal override void LayOut()
    {
        if (Content.Exists() && Content.GetComponent<ContentFitter>() is { IsRunning: true } fitter)
            fitter.LayOut();
        MoveContent(Vector2.Zero);
    }

    // Content that moves to the right or downwards hides less.
    private static Vector2 Mirror(Vector2 vector) => vector with { X = -vector.X };

    private void MoveContent(Vector2 movement) => ScrollTo(Offset + Mirror(movement), Axes);

    private void ScrollTo(Vector2 offset, Vector2 axes)
    {
        if (Content.Exists())
            Content.AnchoredPosition += Mirror(Vector2.Clamp(offset, Vector2.Zero, Range) - Offset) * axes;
    }
}
