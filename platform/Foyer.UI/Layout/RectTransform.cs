namespace Foyer.UI;

/// <summary>A transform with a rectangle, which hangs between two anchors in its parent's rectangle.</summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100);

    /// <summary>The bottom left anchor, as shares of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }

    /// <summary>The top right anchor, as shares of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    /// <summary>The local origin, as shares of this rectangle.</summary>
    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }

    /// <summary>How far the pivot is from the matching point between the anchors.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Change(ref anchoredPosition, value); }

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Change(ref sizeDelta, value); }

    /// <summary>The bottom left corner, from its anchor. Setting it leaves the other corner where it is.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - (sizeDelta * pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top right corner, from its anchor. Setting it leaves the other corner where it is.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + sizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in local space; always up to date.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The middle of the rectangle in screen pixels.</summary>
    public Vector2 ScreenCenter => ToScreen(Rect.Center);

    /// <summary>The smallest upright rectangle of the screen that holds this one.</summary>
    internal Rect ScreenBounds
    {
        get
        {
            var reach = Vector2.Max(
                Vector2.Abs(ToScreen(Rect.Max) - ScreenCenter),
                Vector2.Abs(ToScreen(new Vector2(Rect.X, Rect.YMax)) - ScreenCenter));
            return new Rect(ScreenCenter - reach, reach * 2);
        }
    }

    /// <summary>The camera that the screen points of pointer events are seen through: the canvas's, if any.</summary>
    public Camera? EventCamera => Canvas.Around(this)?.WorldCamera;

    private Rect ParentRect => (Parent as RectTransform)?.Rect ?? default;

    private Vector2 AnchorPoint => ParentRect.Min + (ParentRect.Size * Vector2.Lerp(anchorMin, anchorMax, pivot));

    /// <summary>Takes a screen point into local space, through the event camera; (0, 0) if it cannot.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint) =>
        TryScreenToLocal(screenPoint, EventCamera, out var local) ? local : default;

    /// <summary>
    /// Finds the point of the rectangle's plane that a camera sees at a screen point; without a camera, world units
    /// are pixels. False, with (0, 0), when the plane is seen edge on or lies behind the camera.
    /// </summary>
    public bool TryScreenToLocal(Vector2 screenPoint, Camera? camera, out Vector2 local)
    {
        var (start, ahead) = (new Vector3(screenPoint, 0), new Vector3(screenPoint, 1));
        if (camera.Exists())
        {
            // The camera may have moved since the last layout, and its canvas goes with it.
            Canvas.Around(this)?.FitScreen();
            (start, ahead) = (camera.ScreenToWorld(start), camera.ScreenToWorld(ahead));
        }

        var (plane, sight) = (LocalToWorld, ahead - start);
        var (right, up) = (plane.X.AsVector3(), plane.Y.AsVector3());
        var (normal, offset) = (Vector3.Cross(right, up), start - plane.Translation);

        // Solves offset + depth * sight = x * right + y * up.
        var facing = Vector3.Dot(normal, sight);
        var depth = -Vector3.Dot(normal, offset) / facing;
        var swept = Vector3.Cross(sight, offset);
        var isSeen = facing != 0 && (depth >= 0 || !camera.Exists());
        local = isSeen ? new Vector2(Vector3.Dot(swept, up), -Vector3.Dot(swept, right)) / facing : default;
        return isSeen;
    }

    /// <inheritdoc/>
    protected override void OnPositionSet() => anchoredPosition = LocalPosition.AsVector2() - AnchorPoint;

    /// <inheritdoc/>
    protected override void OnParentChanged() => Arrange();

    private Vector2 ToScreen(Vector2 localPoint) =>
        Vector2.Transform(localPoint, LocalToWorld * (Canvas.Around(this)?.WorldToScreen ?? Matrix4x4.Identity));

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        sizeDelta = max - min;
        anchoredPosition = min + (sizeDelta * pivot);
        Arrange();
    }

    private void Change(ref Vector2 setting, Vector2 value)
    {
        setting = value;
        Arrange();
    }

    private void Arrange()
    {
        var position = new Vector3(AnchorPoint + anchoredPosition, LocalPosition.Z);
        if (position != LocalPosition)
            Place(position);

        var size = (ParentRect.Size * (anchorMax - anchorMin)) + sizeDelta;
        var rect = new Rect(-size * pivot, size);
        if (rect == Rect)
            return;

        Rect = rect;
        foreach (var child in Children)
            (child as RectTransform)?.Arrange();
    }
}
