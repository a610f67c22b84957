using Foyer.Engine;

namespace UITween;

/// <summary>An entry of a <see cref="UIMoveTween"/>.</summary>
public class MoveInfo : TweenInfo
{
    /// <summary>The anchored position to begin with; only the first entry's is used.</summary>
    public Vector2 moveStart;

    /// <summary>The anchored position to end with.</summary>
    public Vector2 moveEnd;

    // Documents may set it, though nothing raises it.
    [Stored] private readonly ConfiguredEvent OnClick = new();

    /// <summary>Makes an entry with a linear curve.</summary>
    public MoveInfo() => animCurve = AnimationCurve.Linear(0, 0, 1, 1);
}
