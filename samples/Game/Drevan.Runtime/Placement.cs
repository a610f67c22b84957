namespace Drevan;

public static class Placement
{
    /// <summary>Places by left, top, width and height, from the parent's top left corner and downwards.</summary>
    public static void PlaceAt(this RectTransform frame, Rect area)
    {
        frame.AnchorMin = frame.AnchorMax = Vector2.UnitY;
        frame.SizeDelta = area.Size;
        frame.AnchoredPosition = (area.Min * new Vector2(1, -1)) + (area.Size * (frame.Pivot - Vector2.UnitY));
    }

    /// <summary>Stretches over the parent, but for a margin to the left and to the right.</summary>
    public static void Fill(this RectTransform frame, float margin = 0)
    {
        (frame.AnchorMin, frame.AnchorMax) = (Vector2.Zero, Vector2.One);
        (frame.AnchoredPosition, frame.SizeDelta) = (Vector2.Zero, new Vector2(-2 * margin, 0));
    }

    /// <summary>Makes a child object with one component.</summary>
    public static T AddChild<T>(this Component parent, Action<T>? configure = null)
        where T : Component, new() => new SceneObject(typeof(T).Name, parent.Transform).AddComponent(configure);

    /// <summary>Makes a child object that shows a shape in a colour.</summary>
    public static Image AddImage(this Component parent, Sprite shape, Color color) =>
        parent.AddChild<Image>(image => (image.Sprite, image.Color) = (shape, color));
}
