using Foyer.Engine;
using Foyer.UI;

namespace UITween;

/// <summary>What the entries of every kind of tween have in common.</summary>
public abstract class TweenInfo
{
    /// <summary>What changes: the component itself for an alpha, otherwise its rect transform.</summary>
    public Component? component;

    /// <summary>The ease. The last curve of a list eases <b>all</b> its entries as one, and a move uses none.</summary>
    public AnimationCurve? animCurve;

    /// <summary>The second of the sequence at which the entry begins.</summary>
    public float delay;

    /// <summary>The seconds that the entry takes.</summary>
    public float duration;

    internal Component? Target => component.Exists() ? component : null;

    internal RectTransform? Frame => Target?.Transform as RectTransform;
}
