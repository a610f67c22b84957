using Foyer.Engine;
using Foyer.UI;

namespace Foyer.Tweening;

/// <summary>
/// The change of one value over time, for a <see cref="Sequence"/> to play. It begins at the value that it finds when
/// it first runs, and keeps that beginning for every later run.
/// </summary>
public sealed class Tween
{
    private readonly EngineObject target;
    private readonly Func<Action<float>> begin;
    private Action<float>? apply;
    private float shown;

    private Tween(EngineObject target, float seconds, Func<Action<float>> begin) =>
        (this.target, Seconds, this.begin) = (target, Math.Max(seconds, 0), begin);

    /// <summary>How long the change takes.</summary>
    public float Seconds { get; }

    internal bool HasTarget => target.Exists();

    /// <summary>Changes the alpha of a graphic's colour, and leaves its other channels alone.</summary>
    public static Tween Fade(Graphic graphic, float alpha, float seconds) => Of(graphic, seconds,
        () => graphic.Color.A,
        (from, share) => graphic.Color = graphic.Color with { A = float.Lerp(from, alpha, share) });

    /// <summary>Changes the alpha of a group.</summary>
    public static Tween Fade(CanvasGroup group, float alpha, float seconds) => Of(group, seconds,
        () => group.Alpha,
        (from, share) => group.Alpha = float.Lerp(from, alpha, share));

    /// <summary>Changes an anchored position.</summary>
    public static Tween Move(RectTransform frame, Vector2 position, float seconds) => Of(frame, seconds,
        () => frame.AnchoredPosition,
        (from, share) => frame.AnchoredPosition = Vector2.Lerp(from, position, share));

    /// <summary>Changes a local scale.</summary>
    public static Tween Scale(Transform transform, Vector3 scale, float seconds) => Of(transform, seconds,
        () => transform.LocalScale,
        (from, share) => transform.LocalScale = Vector3.Lerp(from, scale, share));

    /// <summary>Changes a local rotation, by Euler angles in degrees.</summary>
    public static Tween Rotate(Transform transform, Vector3 degrees, float seconds, RotationMode mode) => mode switch
    {
        RotationMode.FullTurns => Of(transform, seconds,
            () => transform.LocalEulerAngles,
            (from, share) => transform.LocalEulerAngles = Vector3.Lerp(from, degrees, share)),
        RotationMode.AddAboutWorld => Of(transform, seconds,
            () => transform.Rotation,
            (from, share) => transform.Rotation = Euler.ToRotation(degrees * share) * from),
        RotationMode.AddAboutSelf => Of(transform, seconds,
            () => transform.LocalRotation,
            (from, share) => transform.LocalRotation = from * Euler.ToRotation(degrees * share)),
        _ => Of(transform, seconds,
            () => transform.LocalRotation,
            (from, share) => transform.LocalRotation = Quaternion.Slerp(from, Euler.ToRotation(degrees), share)),
    };

    /// <summary>Shows a share of the change. A tween that stands still leaves the value to others.</summary>
    internal void Show(float share)
    {
        if (share == shown || !HasTarget)
            return;

        shown = share;
        (apply ??= begin())(share);
    }

    /// <summary>Puts back the value that the tween began with, if it has ever run.</summary>
    internal void Restore()
    {
        shown = 0;
        if (HasTarget)
            apply?.Invoke(0);
    }

    private static Tween Of<T>(EngineObject target, float seconds, Func<T> read, Action<T, float> write) =>
        new(target, seconds, () =>
        {
            var from = read();
            return share => write(from, share);
        });
}
