namespace Foyer.Engine;

/// <summary>A value over time: cubic pieces that join a row of keys.</summary>
public sealed class AnimationCurve
{
    private CurveKey[] keys = [];

    /// <summary>The curve through some keys, given in any order.</summary>
    public AnimationCurve(params CurveKey[] keys) => Keys = keys;

    /// <summary>The keys, sorted by time. Keys of one time keep their order, and the curve jumps there.</summary>
    public IReadOnlyList<CurveKey> Keys
    {
        get => keys;
        set => keys = [.. value.OrderBy(static key => key.Time)];
    }

    /// <summary>The time of the last key; 0 without keys.</summary>
    public float EndTime => keys is [.., var last] ? last.Time : 0;

    /// <summary>The straight line between two points.</summary>
    public static AnimationCurve Linear(float startTime, float startValue, float endTime, float endValue)
    {
        var slope = endTime == startTime ? 0 : (endValue - startValue) / (endTime - startTime);
        return new(new CurveKey(startTime, startValue, slope, slope), new CurveKey(endTime, endValue, slope, slope));
    }

    /// <summary>The value at a time. It stands still before the first key and after the last; 0 without keys.</summary>
    public float Evaluate(float time)
    {
        if (keys is [])
            return 0;

        for (var i = 0; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return i == 0 ? keys[0].Value : Between(keys[i - 1], keys[i], time);
        }

        return keys[^1].Value;
    }

    /// <summary>The Hermite cubic, which meets both keys at their slopes.</summary>
    private static float Between(CurveKey from, CurveKey to, float time)
    {
        var span = to.Time - from.Time;
        var done = (time - from.Time) / span;
        var left = 1 - done;
        return float.Lerp(from.Value, to.Value, done * done * (3 - (2 * done)))
            + (span * done * left * ((left * from.OutTangent) - (done * to.InTangent)));
    }
}
