namespace UITween;

/// <summary>An entry of a <see cref="UIRotateTween"/>.</summary>
public class RotateInfo : TweenInfo
{
    /// <summary>The Euler angles, in degrees, to begin with; only the first entry's is used.</summary>
    public Vector3 rotateStart;

    /// <summary>The Euler angles, in degrees, to end with.</summary>
    public Vector3 rotateEnd;
}
