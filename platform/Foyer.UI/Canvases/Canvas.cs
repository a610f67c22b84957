namespace Foyer.UI;

/// <summary>
/// The root of a tree of graphics, drawn over the whole screen, parents before children. It scales so that its design
/// size just fits, and is longer than that on one axis when the screen has another shape. A canvas inside another is
/// simply part of the outer one.
/// </summary>
public sealed class Canvas : Element
{
    /// <summary>The size that the tree was laid out for.</summary>
    public Vector2 DesignSize { get; set; } = new(1334, 750);

    /// <summary>Higher orders are drawn over lower ones; of two equal ones, the one enabled later is on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The screen pixels that one unit takes.</summary>
    public float Scale => Math.Min(Screen.X / DesignSize.X, Screen.Y / DesignSize.Y);

    internal bool IsOutermost => Transform.Parent.Nearest<Canvas>() is null;

    private static Vector2 Screen => Vector2.Max(Device.ScreenSize, Vector2.One);

    /// <summary>Brings the layout and the meshes of every canvas up to date now, not at the end of the frame.</summary>
    public static void UpdateAll() => Host.Current.Get<Stage>().Update();

    internal void FitScreen()
    {
        var (frame, scale) = (RectTransform, Scale);
        frame.SizeDelta = Screen / scale;
        frame.AnchoredPosition = Screen * frame.Pivot;
        if (frame.LocalScale != new Vector3(scale))
            frame.LocalScale = new Vector3(scale);
    }

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        Host.Current.Get<Stage>().Add(this);
        if (IsOutermost)
            FitScreen();
    }

    /// <inheritdoc/>
    protected override void OnDisabled() => Host.Current.Get<Stage>().Remove(this);
}
