using System.Runtime.CompilerServices;
using Foyer.Engine;

namespace UtilityLibs;

/// <summary>The masked arithmetic of <see cref="Vector4Extensions"/> for two components, and plane geometry.</summary>
public static class Vector2Extensions
{
    /// <summary>Takes the masked components from other values.</summary>
    public static Vector2 SetValues(this Vector2 vector, Vector2 values, Axis axis = Axis.XY) =>
        vector.AsVector4().SetValues(values.AsVector4(), axis).AsVector2();

    /// <summary>Goes a part, 0 to 1, of the way to a target; what is within 0.001 of it stays put.</summary>
    public static Vector2 Lerp(this Vector2 vector, Vector2 target, float time, Axis axis = Axis.XY) =>
        vector.AsVector4().Lerp(target.AsVector4(), time, axis).AsVector2();

    /// <summary>Goes the distance <paramref name="time"/> towards a target, and stops there.</summary>
    public static Vector2 LerpLinear(this Vector2 vector, Vector2 target, float time, Axis axis = Axis.XY) =>
        vector.AsVector4().LerpLinear(target.AsVector4(), time, axis).AsVector2();

    /// <summary>Turns a part, 0 to 1, of the shortest way to some degrees; the result is not wrapped.</summary>
    public static Vector2 LerpAngles(this Vector2 vector, Vector2 targetAngles, float time, Axis axis = Axis.XY) =>
        vector.AsVector4().LerpAngles(targetAngles.AsVector4(), time, axis).AsVector2();

    /// <summary>Turns <paramref name="time"/> degrees along the shortest way to a target, and stops there.</summary>
    public static Vector2 LerpAnglesLinear(
        this Vector2 vector, Vector2 targetAngles, float time, Axis axis = Axis.XY) =>
        vector.AsVector4().LerpAnglesLinear(targetAngles.AsVector4(), time, axis).AsVector2();

    /// <summary>The value center + amplitude * sin(frequency * game time + offset).</summary>
    [OverloadResolutionPriority(Literals.ZeroIsANumber)]
    public static Vector2 Oscillate(
        this Vector2 vector,
        Vector2 frequency,
        Vector2 amplitude,
        Vector2 center,
        float offset = 0,
        Axis axis = Axis.XY) =>
        vector.AsVector4()
            .Oscillate(frequency.AsVector4(), amplitude.AsVector4(), center.AsVector4(), offset, axis)
            .AsVector2();

    /// <summary>Oscillates without an offset.</summary>
    public static Vector2 Oscillate(
        this Vector2 vector, Vector2 frequency, Vector2 amplitude, Vector2 center, Axis axis) =>
        vector.Oscillate(frequency, amplitude, center, offset: 0, axis);

    /// <summary>Multiplies component by component.</summary>
    public static Vector2 Mult(this Vector2 vector, Vector2 otherVector, Axis axis = Axis.XY) =>
        vector.AsVector4().Mult(otherVector.AsVector4(), axis).AsVector2();

    /// <summary>Multiplies by the first components of a longer vector.</summary>
    public static Vector2 Mult(this Vector2 vector, Vector3 otherVector, Axis axis = Axis.XY) =>
        vector.Mult(otherVector.AsVector2(), axis);

    /// <summary>Multiplies by the first components of a longer vector.</summary>
    public static Vector2 Mult(this Vector2 vector, Vector4 otherVector, Axis axis = Axis.XY) =>
        vector.Mult(otherVector.AsVector2(), axis);

    /// <summary>Divides component by component.</summary>
    public static Vector2 Div(this Vector2 vector, Vector2 otherVector, Axis axis = Axis.XY) =>
        vector.AsVector4().Div(otherVector.AsVector4(), axis).AsVector2();

    /// <summary>Divides by the first components of a longer vector.</summary>
    public static Vector2 Div(this Vector2 vector, Vector3 otherVector, Axis axis = Axis.XY) =>
        vector.Div(otherVector.AsVector2(), axis);

    /// <summary>Divides by the first components of a longer vector.</summary>
    public static Vector2 Div(this Vector2 vector, Vector4 otherVector, Axis axis = Axis.XY) =>
        vector.Div(otherVector.AsVector2(), axis);

    /// <summary>Raises to a power; not-a-number gives 0.</summary>
    public static Vector2 Pow(this Vector2 vector, double power, Axis axis = Axis.XY) =>
        vector.AsVector4().Pow(power, axis).AsVector2();

    /// <summary>Rounds to the nearest multiple of a step, ties to the even one; not-a-number gives 0.</summary>
    public static Vector2 Round(this Vector2 vector, double step = 1, Axis axis = Axis.XY) =>
        vector.AsVector4().Round(step, axis).AsVector2();

    /// <summary>The mean of the masked components; not-a-number for an empty mask.</summary>
    public static float Average(this Vector2 vector, Axis axis = Axis.XY) => vector.AsVector4().Average(axis);

    /// <summary>Whether the point lies in a rectangle or on any of its edges.</summary>
    public static bool Intersects(this Vector2 vector, Rect rect) =>
        vector.X >= rect.X && vector.X <= rect.XMax && vector.Y >= rect.Y && vector.Y <= rect.YMax;

    /// <summary>Turns <b>clockwise</b> by some degrees.</summary>
    public static Vector2 Rotate(this Vector2 vector, float angle) => vector.AsVector3().Rotate(angle).AsVector2();

    /// <summary>Shortens the vector until x and y lie within plus and minus a size.</summary>
    public static Vector2 SquareClamp(this Vector2 vector, float size = 1) => vector.RectClamp(size, size);

    /// <summary>Shortens the vector until x lies within plus and minus a width, and y likewise a height.</summary>
    public static Vector2 RectClamp(this Vector2 vector, float width = 1, float height = 1)
    {
        var (x, y) = Shorten(vector.X, vector.Y, width);
        (y, x) = Shorten(y, x, height);
        return new Vector2(x, y);
    }

    private static (float Along, float Across) Shorten(float along, float across, float limit)
    {
        var clamped = Scalar.Clamp(along, -limit, limit);
        return MathF.Abs(along) > limit ? (clamped, across * (clamped / along)) : (along, across);
    }
}
