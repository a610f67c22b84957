using System.Diagnostics.CodeAnalysis;
using Foyer.Engine;
using Foyer.UI;

namespace UtilityLibs.UI;

/// <summary>A head-up label: keeps an element of a canvas over an object of the world.</summary>
public class Hud : Behaviour
{
    private const string BrokenClip = "BrokenShow";

    /// <summary>The canvas that the label lives on; by default the nearest one.</summary>
    public Canvas? Canvas;

    /// <summary>The camera that sees the target; by default the tagged camera, or else the main one.</summary>
    public Camera? MainCamera;

    [Stored] private string? cameraTag = null;

    /// <summary>The camera that the canvas is drawn through, if any; by default the tagged one.</summary>
    public Camera? UICamera;

    [Stored] private string? UICameraTag = null;

    /// <summary>What the label follows. A target behind the camera puts it at the mirrored point.</summary>
    public Transform? Target;

    /// <summary>The element that moves, which must sit in the canvas's own frame; by default the first one.</summary>
    public RectTransform? Follower;

    /// <summary>Kept for the game's own use: placement does <b>not</b> apply it.</summary>
    public Vector3 Offest;

    /// <summary>The least real seconds between two updates.</summary>
    public float UpdateRate;

    /// <summary>Whether the label is placed at its start and never again.</summary>
    public bool UpdateOnce;

    /// <summary>Whether the objects of <see cref="FollowTargetActivityList"/> come and go with the target.</summary>
    public bool FollowTargetActivity;

    /// <summary>The objects that are shown and hidden with the target.</summary>
    public List<SceneObject?> FollowTargetActivityList = [];

    /// <summary>Plays the clip "BrokenShow".</summary>
    public ClipPlayer? BrokeAnimation;

    private Vector2 screenPos;
    private Vector2 localPos;
    private float nextUpdateTime;
    private bool isLackLogged;

    /// <summary>The same as <see cref="Target"/>, for a binding to reach.</summary>
    public Transform? TargetM { get => Target; set => Target = value; }

    /// <summary>Activates the label's object.</summary>
    public void Show() => SceneObject.IsActive = true;

    /// <summary>Deactivates the label's object.</summary>
    public void Hide() => SceneObject.IsActive = false;

    /// <summary>Plays the broken animation forwards.</summary>
    public void Down() => PlayBroken(speed: 1);

    /// <summary>Plays the broken animation backwards.</summary>
    public void Normal() => PlayBroken(speed: -1);

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        if (!Follower.Exists())
            Follower = SceneObject.ComponentsBelow<RectTransform>().FirstOrDefault();
        if (!MainCamera.Exists())
            MainCamera = TaggedCamera.Find(cameraTag) ?? Camera.Main;
        if (!UICamera.Exists())
            UICamera = TaggedCamera.Find(UICameraTag);
        PutOffNextUpdate();
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (!Canvas.Exists())
            Canvas = SceneObject.ComponentsAbove<Canvas>().FirstOrDefault();
        Place();
    }

    /// <inheritdoc/>
    protected override void OnLateFrame()
    {
        if (UpdateOnce || nextUpdateTime > GameTime.Real)
            return;

        Place();
        MirrorActivity();
        PutOffNextUpdate();
    }

    private void PutOffNextUpdate() => nextUpdateTime = GameTime.Real + UpdateRate;

    private void Place()
    {
        if (!Follower.Exists() || !Target.Exists() || !HasCameraAndCanvas())
            return;

        screenPos = MainCamera.WorldToScreen(Target.Position).AsVector2();
        if (Canvas.RectTransform.TryScreenToLocal(screenPos, UICamera, out localPos))
            Follower.LocalPosition = new Vector3(localPos, 0);
    }

    /// <summary>Logs what is missing once, not in every frame.</summary>
    [MemberNotNullWhen(true, nameof(MainCamera), nameof(Canvas))]
    private bool HasCameraAndCanvas()
    {
        if (MainCamera.Exists() && Canvas.Exists())
            return true;

        isLackLogged = isLackLogged || !Required.IsSet(MainCamera, this) || !Required.IsSet(Canvas, this);
        return false;
    }

    private void MirrorActivity()
    {
        if (!FollowTargetActivity || !Target.Exists())
            return;

        var isActive = Target.SceneObject.IsActiveInHierarchy;
        foreach (var follower in FollowTargetActivityList)
        {
            if (follower.Exists())
                follower.IsActive = isActive;
        }
    }

    private void PlayBroken(float speed)
    {
        if (!Required.IsSet(BrokeAnimation, this))
            return;

        BrokeAnimation.Play(BrokenClip);
        BrokeAnimation.StateOf(BrokenClip)?.Speed = speed;
    }
}
