namespace UITween;

/// <summary>An entry of a <see cref="UIScaleTween"/>.</summary>
public class ScaleInfo : TweenInfo
{
    /// <summary>The local scale to begin with; only the first entry's is used.</summary>
    public Vector3 scaleStart;

    /// <summary>The local scale to end with.</summary>
    public Vector3 scaleEnd;
}
