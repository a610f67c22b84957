using Foyer.Engine;

namespace UtilityLibs;

/// <summary>Rounding and overlap of rectangles.</summary>
public static class RectExtensions
{
    /// <summary>Rounds the corner and the size to a step; not-a-number stays.</summary>
    public static Rect Round(this Rect rect, double step = 1)
    {
        return new(Part(rect.X), Part(rect.Y), Part(rect.Width), Part(rect.Height));

        float Part(float value) => (float)Scalar.ToStep(value, step);
    }

    /// <summary>Whether two rectangles overlap or touch.</summary>
    public static bool Intersects(this Rect rect, Rect otherRect) =>
        !(Vector2.GreaterThanAny(rect.Min, otherRect.Max) || Vector2.LessThanAny(rect.Max, otherRect.Min));

    /// <summary>What two rectangles have in common; all zeros when they lie apart.</summary>
    public static Rect Intersect(this Rect rect, Rect otherRect)
    {
        var (min, max) = (Vector2.Max(rect.Min, otherRect.Min), Vector2.Min(rect.Max, otherRect.Max));
        return Vector2.LessThanAny(max, min) ? default : Rect.Between(min, max);
    }
}
