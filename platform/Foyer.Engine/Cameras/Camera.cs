namespace Foyer.Engine;

/// <summary>
/// Draws the renderers that lie along its z axis. Its screen points are pixels from the bottom left of its picture,
/// its viewport points run from (0, 0) there to (1, 1), and the z of both is the depth in front of the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>The tag of the main camera's object.</summary>
    public const string MainTag = "MainCamera";

    // In the camera's own plane a perspective view has no size to divide by.
    private const float LeastDepth = 1e-6f;

    /// <summary>The first running camera whose object is tagged <see cref="MainTag"/>, or null.</summary>
    public static Camera? Main => Host.Current.Get<Cameras>().Main;

    /// <summary>Whether things keep their size however far away they are.</summary>
    public bool IsOrthographic { get; set; }

    /// <summary>The angle from the bottom to the top of a perspective view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float HalfViewHeight { get; set; } = 5;

    /// <summary>The depth at which the view begins.</summary>
    public float Near { get; set; } = 0.25f;

    /// <summary>The depth at which the view ends.</summary>
    public float Far { get; set; } = 1000;

    /// <summary>What the picture is filled with first; null draws over what earlier cameras drew.</summary>
    public Color? Background { get; set; } = Color.Black;

    /// <summary>The layers whose renderers are drawn.</summary>
    public LayerSet VisibleLayers { get; set; } = LayerSet.All;

    /// <summary>Cameras draw from the lowest order to the highest.</summary>
    public int Order { get; set; }

    /// <summary>What the camera draws into; null for the screen.</summary>
    public RenderTexture? Target { get => field.Exists() ? field : null; set; }

    /// <summary>The size of the picture.</summary>
    public PixelSize PixelSize => Target?.Size ?? PixelSize.Nearest(Device.ScreenSize);

    /// <summary>What the camera sees at this moment.</summary>
    public Frustum Frustum => new(WorldToClip);

    internal Matrix4x4 WorldToClip
    {
        get
        {
            var size = ViewSizeAt(Near);
            var projection = IsOrthographic
                ? Matrix4x4.CreateOrthographicLeftHanded(size.X, size.Y, Near, Far)
                : Matrix4x4.CreatePerspectiveLeftHanded(size.X, size.Y, Near, Far);
            return WorldToView * projection;
        }
    }

    // A camera's scale changes nothing of what it sees.
    internal Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>The width and height of the view at a depth, in world units.</summary>
    public Vector2 ViewSizeAt(float depth)
    {
        var height = 2 * (IsOrthographic ? HalfViewHeight : depth * float.TanPi(FieldOfView / 360));
        Vector2 pixels = PixelSize;
        return new Vector2(height * pixels.X / pixels.Y, height);
    }

    /// <summary>Where a world point is seen. In perspective, one behind the camera comes out mirrored.</summary>
    public Vector3 WorldToViewport(Vector3 worldPoint)
    {
        var seen = Vector3.Transform(worldPoint, WorldToView);
        var share = seen.AsVector2() / ViewSizeAt(seen.Z == 0 ? LeastDepth : seen.Z);
        return new Vector3(share + new Vector2(0.5f), seen.Z);
    }

    /// <summary>The same as <see cref="WorldToViewport"/>, in pixels.</summary>
    public Vector3 WorldToScreen(Vector3 worldPoint) => WorldToViewport(worldPoint) * new Vector3(PixelSize, 1);

    /// <summary>Takes a screen point into the viewport; its depth stays.</summary>
    public Vector3 ScreenToViewport(Vector3 screenPoint) => screenPoint / new Vector3(PixelSize, 1);

    /// <summary>The world point that is seen at a screen point, at the depth of its z.</summary>
    public Vector3 ScreenToWorld(Vector3 screenPoint)
    {
        var share = ScreenToViewport(screenPoint).AsVector2() - new Vector2(0.5f);
        var seen = new Vector3(share * ViewSizeAt(screenPoint.Z), screenPoint.Z);
        return Transform.Position + Vector3.Transform(seen, Transform.Rotation);
    }

    /// <inheritdoc/>
    protected override void OnEnabled() => Host.Current.Get<Cameras>().Add(this);

    /// <inheritdoc/>
    protected override void OnDisabled() => Host.Current.Get<Cameras>().Remove(this);
}
