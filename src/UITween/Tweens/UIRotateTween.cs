/*
 * Supplies rotations to the sequence that the base class builds on waking, so a later change of
 * rotatemode does not reach it.
 */
using Foyer.Tweening;

namespace UITween;

/// <summary>Rotates rect transforms.</summary>
public class UIRotateTween : UISequenceTween<RotateInfo>
{
    /// <summary>What the entries' end angles mean.</summary>
    public RotationMode rotatemode;

    /// <summary>The entries.</summary>
    public List<RotateInfo?> rotateTweenList = [];

    private protected override List<RotateInfo?> Entries => rotateTweenList;

    private protected override Tween? TweenFor(RotateInfo entry) =>
        RequireFrame(entry) is { } frame ? Tween.Rotate(frame, entry.rotateEnd, entry.duration, rotatemode) : null;

    /// <summary>
    /// Writes the angles as they stand; rotatemode bears only on the tween, here and in SetReset.
    /// </summary>
    private protected override void SetStart(RotateInfo entry) => entry.Frame?.LocalEulerAngles = entry.rotateStart;

    private protected override void SetReset(RotateInfo entry) => entry.Frame?.LocalEulerAngles = entry.rotateEnd;
}
