namespace UITween;

/// <summary>An entry of a <see cref="UIAlphaTween"/>.</summary>
public class AlphaInfo : TweenInfo
{
    /// <summary>The alpha to begin with; only the first entry's is used.</summary>
    public float alphaStart;

    /// <summary>The alpha to end with.</summary>
    public float alphaEnd;
}
