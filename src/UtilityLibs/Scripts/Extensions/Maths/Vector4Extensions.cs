using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using Foyer.Engine;

namespace UtilityLibs;

/// <summary>
/// Component-wise arithmetic under a mask: what the mask leaves out keeps its value. Shorter vectors and colours are
/// widened and come here.
/// </summary>
public static class Vector4Extensions
{
    private const float epsilon = 0.001f;
    private const float ShortestDirection = 0.00001f;

    /// <summary>Takes the masked components from other values.</summary>
    public static Vector4 SetValues(this Vector4 vector, Vector4 values, Axis axis = Axis.XYZW) =>
        Vector4.ConditionalSelect(Lanes(axis), values, vector);

    /// <summary>Goes a part, 0 to 1, of the way to a target; what is within 0.001 of it stays put.</summary>
    public static Vector4 Lerp(this Vector4 vector, Vector4 target, float time, Axis axis = Axis.XYZW) =>
        vector.GoPartOfTheWay(target, target - vector, time, axis);

    /// <summary>Goes the distance <paramref name="time"/> towards a target, and stops there.</summary>
    public static Vector4 LerpLinear(this Vector4 vector, Vector4 target, float time, Axis axis = Axis.XYZW) =>
        vector.GoDistance(target, target - vector, time, axis);

    /// <summary>Turns a part, 0 to 1, of the shortest way to some degrees; the result is not wrapped.</summary>
    public static Vector4 LerpAngles(this Vector4 vector, Vector4 targetAngles, float time, Axis axis = Axis.XYZW) =>
        vector.GoPartOfTheWay(targetAngles, ShortestTurns(targetAngles - vector), time, axis);

    /// <summary>Turns <paramref name="time"/> degrees along the shortest way to a target, and stops there.</summary>
    public static Vector4 LerpAnglesLinear(
        this Vector4 vector, Vector4 targetAngles, float time, Axis axis = Axis.XYZW) =>
        vector.GoDistance(targetAngles, ShortestTurns(targetAngles - vector), time, axis);

    /// <summary>The value center + amplitude * sin(frequency * game time + offset).</summary>
    [OverloadResolutionPriority(Literals.ZeroIsANumber)]
    public static Vector4 Oscillate(
        this Vector4 vector,
        Vector4 frequency,
        Vector4 amplitude,
        Vector4 center,
        float offset = 0,
        Axis axis = Axis.XYZW) =>
        vector.SetValues(center + (amplitude * Vector4.Sin((frequency * GameTime.Now) + new Vector4(offset))), axis);

    /// <summary>Oscillates without an offset.</summary>
    public static Vector4 Oscillate(
        this Vector4 vector, Vector4 frequency, Vector4 amplitude, Vector4 center, Axis axis) =>
        vector.Oscillate(frequency, amplitude, center, offset: 0, axis);

    /// <summary>Multiplies component by component.</summary>
    public static Vector4 Mult(this Vector4 vector, Vector4 otherVector, Axis axis = Axis.XYZW) =>
        vector.SetValues(vector * otherVector, axis);

    /// <summary>Multiplies by a shorter vector, whose missing components count as 0.</summary>
    public static Vector4 Mult(this Vector4 vector, Vector2 otherVector, Axis axis = Axis.XYZW) =>
        vector.Mult(otherVector.AsVector4(), axis);

    /// <summary>Multiplies by a shorter vector, whose missing components count as 0.</summary>
    public static Vector4 Mult(this Vector4 vector, Vector3 otherVector, Axis axis = Axis.XYZW) =>
        vector.Mult(otherVector.AsVector4(), axis);

    /// <summary>Divides component by component.</summary>
    public static Vector4 Div(this Vector4 vector, Vector4 otherVector, Axis axis = Axis.XYZW) =>
        vector.SetValues(vector / otherVector, axis);

    /// <summary>Divides by a shorter vector, whose missing components count as 0.</summary>
    public static Vector4 Div(this Vector4 vector, Vector2 otherVector, Axis axis = Axis.XYZW) =>
        vector.Div(otherVector.AsVector4(), axis);

    /// <summary>Divides by a shorter vector, whose missing components count as 0.</summary>
    public static Vector4 Div(this Vector4 vector, Vector3 otherVector, Axis axis = Axis.XYZW) =>
        vector.Div(otherVector.AsVector4(), axis);

    /// <summary>Raises to a power; not-a-number gives 0.</summary>
    public static Vector4 Pow(this Vector4 vector, double power, Axis axis = Axis.XYZW) =>
        vector.SetValues(new(vector.X.Pow(power), vector.Y.Pow(power), vector.Z.Pow(power), vector.W.Pow(power)), axis);

    /// <summary>Rounds to the nearest multiple of a step, ties to the even one; not-a-number gives 0.</summary>
    public static Vector4 Round(this Vector4 vector, double step = 1, Axis axis = Axis.XYZW) =>
        vector.SetValues(
            new(vector.X.Round(step), vector.Y.Round(step), vector.Z.Round(step), vector.W.Round(step)), axis);

    /// <summary>The mean of the masked components; not-a-number for an empty mask.</summary>
    public static float Average(this Vector4 vector, Axis axis = Axis.XYZW) =>
        Vector4.Sum(vector.Only(axis)) / BitOperations.PopCount((uint)axis);

    /// <summary>The vector at length 1, or zero when it is too short to point anywhere.</summary>
    internal static Vector4 Direction(this Vector4 vector) =>
        vector.Length() is > ShortestDirection and var length ? vector / length : Vector4.Zero;

    private static Vector4 GoPartOfTheWay(this Vector4 vector, Vector4 target, Vector4 way, float part, Axis axis)
    {
        var isFar = Vector4.GreaterThan(Vector4.Abs(target - vector), new Vector4(epsilon));
        return Vector4.ConditionalSelect(isFar & Lanes(axis), vector + (way * Scalar.Clamp(part, 0, 1)), vector);
    }

    private static Vector4 GoDistance(this Vector4 vector, Vector4 target, Vector4 way, float distance, Axis axis)
    {
        way = way.Only(axis);
        var move = way.Direction() * distance;
        return vector.SetValues(move.Length() < way.Length() ? vector + move : target, axis);
    }

    private static Vector4 ShortestTurns(Vector4 degrees) =>
        new(ShortestTurn(degrees.X), ShortestTurn(degrees.Y), ShortestTurn(degrees.Z), ShortestTurn(degrees.W));

    private static float ShortestTurn(float degrees)
    {
        var forwards = Scalar.Clamp(degrees - (MathF.Floor(degrees / 360) * 360), 0, 360);
        return forwards > 180 ? forwards - 360 : forwards;
    }

    private static Vector4 Only(this Vector4 vector, Axis axis) => vector & Lanes(axis);

    /// <summary>Every bit set in the masked components, and none in the others.</summary>
    private static Vector4 Lanes(Axis axis)
    {
        var bits = Vector128.Create((int)Axis.X, (int)Axis.Y, (int)Axis.Z, (int)Axis.W);
        return Vector128.Equals(Vector128.Create((int)axis) & bits, bits).AsSingle().AsVector4();
    }
}
