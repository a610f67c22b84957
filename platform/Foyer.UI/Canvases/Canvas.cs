namespace Foyer.UI;

/// <summary>
/// The root of a tree of graphics, drawn over the whole screen, parents before children. It scales so that its design
/// size just fits, and is longer than that on one axis when the screen has another shape. A canvas inside another is
/// simply part of the outer one.
/// </summary>
public sealed class Canvas : Element
{
    private const float DepthBeforeCamera = 1;

    // Moving the canvas touches its whole tree, so that is done only when something has changed.
    private (Vector2 Screen, Vector3 Position, Quaternion Rotation, float UnitSize, Matrix4x4 Result) lastStand;

    /// <summary>
    /// The camera that draws the canvas, over the world and as part of its own picture; the canvas then stands in the
    /// world, in front of that camera. Without one, it is drawn after all cameras and its world units are pixels.
    /// </summary>
    public Camera? WorldCamera { get => field.Exists() ? field : null; set; }

    /// <summary>The size that the tree was laid out for.</summary>
    public Vector2 DesignSize { get; set; } = new(1334, 750);

    /// <summary>Higher orders are drawn over lower ones; of two equal ones, the one enabled later is on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The screen pixels that one unit takes.</summary>
    public float Scale => Math.Min(Screen.X / DesignSize.X, Screen.Y / DesignSize.Y);

    internal bool IsOutermost => Transform.Parent.Nearest<Canvas>() is null;

    /// <summary>Whether the player sees the canvas itself, and not at most a texture that it is drawn into.</summary>
    internal bool IsOnScreen => WorldCamera is null or { IsRunning: true, Target: null };

    /// <summary>Takes world points of the canvas to its pixels, as of the last <see cref="FitScreen"/>.</summary>
    internal Matrix4x4 WorldToScreen { get; private set; } = Matrix4x4.Identity;

    private Vector2 Screen => WorldCamera?.PixelSize ?? Vector2.Max(Device.ScreenSize, Vector2.One);

    /// <summary>The outermost running canvas on an object or above it.</summary>
    internal static Canvas? Around(Transform? node) =>
        node.Nearest<Canvas>() is { } nearest ? Around(nearest.Transform.Parent) ?? nearest : null;

    /// <summary>Brings the layout and the meshes of every canvas up to date now, not at the end of the frame.</summary>
    public static void UpdateAll() => Host.Current.Get<Stage>().Update();

    internal void FitScreen()
    {
        var (frame, scale) = (RectTransform, Scale);
        frame.SizeDelta = Screen / scale;
        if (WorldCamera is { } camera)
        {
            StandBefore(camera);
            return;
        }

        if (!WorldToScreen.IsIdentity)
            (WorldToScreen, frame.LocalPosition, frame.LocalRotation) = (Matrix4x4.Identity, default, default);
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

    private void StandBefore(Camera camera)
    {
        var (frame, origin) = (RectTransform, Screen * RectTransform.Pivot);
        var unitSize = camera.ViewSizeAt(DepthBeforeCamera).Y / frame.Rect.Height;
        var (position, rotation) = (camera.ScreenToWorld(new(origin, DepthBeforeCamera)), camera.Transform.Rotation);
        if (lastStand == (Screen, position, rotation, unitSize, frame.LocalToWorld))
            return;

        (frame.Position, frame.Rotation) = (position, rotation);
        frame.LocalScale = new Vector3(unitSize) / (frame.Parent?.WorldScale ?? Vector3.One);
        lastStand = (Screen, position, rotation, unitSize, frame.LocalToWorld);

        Matrix4x4.Invert(frame.LocalToWorld, out var toLocal);
        WorldToScreen = toLocal * Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateTranslation(new Vector3(origin, 0));
    }
}
