using System.Runtime.CompilerServices;
using Foyer.Engine;

namespace UtilityLibs;

/// <summary>The masked arithmetic of <see cref="Vector4Extensions"/> for three components, and geometry.</summary>
public static class Vector3Extensions
{
    /// <summary>Takes the masked components from other values.</summary>
    public static Vector3 SetValues(this Vector3 vector, Vector3 values, Axis axis = Axis.XYZ) =>
        vector.AsVector4().SetValues(values.AsVector4(), axis).AsVector3();

    /// <summary>Goes a part, 0 to 1, of the way to a target; what is within 0.001 of it stays put.</summary>
    public static Vector3 Lerp(this Vector3 vector, Vector3 target, float time, Axis axis = Axis.XYZ) =>
        vector.AsVector4().Lerp(target.AsVector4(), time, axis).AsVector3();

    /// <summary>Goes the distance <paramref name="time"/> towards a target, and stops there.</summary>
    public static Vector3 LerpLinear(this Vector3 vector, Vector3 target, float time, Axis axis = Axis.XYZ) =>
        vector.AsVector4().LerpLinear(target.AsVector4(), time, axis).AsVector3();

    /// <summary>Turns a part, 0 to 1, of the shortest way to some degrees; the result is not wrapped.</summary>
    public static Vector3 LerpAngles(this Vector3 vector, Vector3 targetAngles, float time, Axis axis = Axis.XYZ) =>
        vector.AsVector4().LerpAngles(targetAngles.AsVector4(), time, axis).AsVector3();

    /// <summary>Turns <paramref name="time"/> degrees along the shortest way to a target, and stops there.</summary>
    public static Vector3 LerpAnglesLinear(
        this Vector3 vector, Vector3 targetAngles, float time, Axis axis = Axis.XYZ) =>
        vector.AsVector4().LerpAnglesLinear(targetAngles.AsVector4(), time, axis).AsVector3();

    /// <summary>The value center + amplitude * sin(frequency * game time + offset).</summary>
    [OverloadResolutionPriority(Literals.ZeroIsANumber)]
    public static Vector3 Oscillate(
        this Vector3 vector,
        Vector3 frequency,
        Vector3 amplitude,
        Vector3 center,
        float offset = 0,
        Axis axis = Axis.XYZ) =>
        vector.AsVector4()
            .Oscillate(frequency.AsVector4(), amplitude.AsVector4(), center.AsVector4(), offset, axis)
            .AsVector3();

    /// <summary>Oscillates without an offset.</summary>
    public static Vector3 Oscillate(
        this Vector3 vector, Vector3 frequency, Vector3 amplitude, Vector3 center, Axis axis) =>
        vector.Oscillate(frequency, amplitude, center, offset: 0, axis);

    /// <summary>Multiplies component by component.</summary>
    public static Vector3 Mult(this Vector3 vector, Vector3 otherVector, Axis axis = Axis.XYZ) =>
        vector.AsVector4().Mult(otherVector.AsVector4(), axis).AsVector3();

    /// <summary>Multiplies by a shorter vector, whose missing components count as 0.</summary>
    public static Vector3 Mult(this Vector3 vector, Vector2 otherVector, Axis axis = Axis.XYZ) =>
        vector.Mult(otherVector.AsVector3(), axis);

    /// <summary>Multiplies by the first components of a longer vector.</summary>
    public static Vector3 Mult(this Vector3 vector, Vector4 otherVector, Axis axis = Axis.XYZ) =>
        vector.Mult(otherVector.AsVector3(), axis);

    /// <summary>Divides component by component.</summary>
    public static Vector3 Div(this Vector3 vector, Vector3 otherVector, Axis axis = Axis.XYZ) =>
        vector.AsVector4().Div(otherVector.AsVector4(), axis).AsVector3();

    /// <summary>Divides by a shorter vector, whose missing components count as 0.</summary>
    public static Vector3 Div(this Vector3 vector, Vector2 otherVector, Axis axis = Axis.XYZ) =>
        vector.Div(otherVector.AsVector3(), axis);

    /// <summary>Divides by the first components of a longer vector.</summary>
    public static Vector3 Div(this Vector3 vector, Vector4 otherVector, Axis axis = Axis.XYZ) =>
        vector.Div(otherVector.AsVector3(), axis);

    /// <summary>Raises to a power; not-a-number gives 0.</summary>
    public static Vector3 Pow(this Vector3 vector, double power, Axis axis = Axis.XYZ) =>
        vector.AsVector4().Pow(power, axis).AsVector3();

    /// <summary>Rounds to the nearest multiple of a step, ties to the even one; not-a-number gives 0.</summary>
    public static Vector3 Round(this Vector3 vector, double step = 1, Axis axis = Axis.XYZ) =>
        vector.AsVector4().Round(step, axis).AsVector3();

    /// <summary>The mean of the masked components; not-a-number for an empty mask.</summary>
    public static float Average(this Vector3 vector, Axis axis = Axis.XYZ) => vector.AsVector4().Average(axis);

    /// <summary>Whether x and y lie in a rectangle or on any of its edges.</summary>
    public static bool Intersects(this Vector3 vector, Rect rect) => vector.AsVector2().Intersects(rect);

    /// <summary>Turns <b>clockwise</b> in the plane of x and y by some degrees.</summary>
    public static Vector3 Rotate(this Vector3 vector, float angle) => vector.Rotate(angle, Vector3.UnitZ);

    /// <summary>Turns about an axis, <b>against</b> the engine's sense; a zero axis turns nothing.</summary>
    public static Vector3 Rotate(this Vector3 vector, float angle, Vector3 axis)
    {
        var direction = axis.Direction();
        var turn = Quaternion.CreateFromAxisAngle(direction, float.DegreesToRadians(-(angle % 360)));
        return direction == Vector3.Zero ? vector : Vector3.Transform(vector, turn);
    }

    /// <summary>Shortens the vector until x and y lie within plus and minus a size.</summary>
    public static Vector3 SquareClamp(this Vector3 vector, float size = 1) => vector.RectClamp(size, size);

    /// <summary>Shortens x and y as <see cref="Vector2Extensions.RectClamp"/> does, and keeps z.</summary>
    public static Vector3 RectClamp(this Vector3 vector, float width = 1, float height = 1) =>
        new(vector.AsVector2().RectClamp(width, height), vector.Z);

    /// <inheritdoc cref="Vector4Extensions.Direction"/>
    internal static Vector3 Direction(this Vector3 vector) => vector.AsVector4().Direction().AsVector3();
}
