using Foyer.Engine;

namespace UtilityLibs;

/// <summary>The four ways to change a quantity. Each reads it once, and writes it once with the mask applied.</summary>
internal static class Motion
{
    public static void Set<T>(this T quantity, Vector3 value, Axis axis)
        where T : struct, IQuantity => quantity.Value = quantity.Value.SetValues(value, axis);

    public static void Step<T>(this T quantity, Vector3 rate, Axis axis)
        where T : struct, IQuantity
    {
        var current = quantity.Value;
        quantity.Value = current.SetValues(current + (rate * T.Seconds), axis);
    }

    /// <summary>Does nothing in an unknown mode: even writing the old value would cancel a body's move.</summary>
    public static void Approach<T>(this T quantity, Vector3 target, float speed, InterpolationModes mode, Axis axis)
        where T : struct, IQuantity
    {
        var time = T.Seconds * speed;
        if (mode == InterpolationModes.Quadratic)
        {
            quantity.Value = T.IsAngles
                ? quantity.Value.LerpAngles(target, time, axis)
                : quantity.Value.Lerp(target, time, axis);
        }
        else if (mode == InterpolationModes.Linear)
        {
            quantity.Value = T.IsAngles
                ? quantity.Value.LerpAnglesLinear(target, time, axis)
                : quantity.Value.LerpLinear(target, time, axis);
        }
    }

    public static void Swing<T>(this T quantity, Vector3 frequency, Vector3 amplitude, Vector3 center, Axis axis)
        where T : struct, IQuantity =>
        quantity.Value = quantity.Value.Oscillate(frequency, amplitude, center, PhaseOf(quantity.Owner), axis);

    /// <summary>Whole radians: objects whose ids lie in the same thousand swing in step.</summary>
    public static float PhaseOf(EngineObject owner) => owner.InstanceId / 1000;
}
