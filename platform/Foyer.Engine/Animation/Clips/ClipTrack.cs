namespace Foyer.Engine;

/// <summary>Takes a number, a vector or a colour from one value to another, along a curve.</summary>
public sealed class ClipTrack
{
    /// <summary>The object, as a path below the player's own; empty for the player's own.</summary>
    public string Path { get; set; } = "";

    /// <summary>The name of a public property; the first of the object's components that has it is animated.</summary>
    public string Property { get; set; } = "";

    /// <summary>The value where the curve is 0, as one to four numbers.</summary>
    public float[] From { get; set; } = [0];

    /// <summary>The value where the curve is 1.</summary>
    public float[] To { get; set; } = [1];

    /// <summary>How far along the way the value is at each second of the clip.</summary>
    public AnimationCurve Curve { get; set; } = new();

    /// <summary>What shows the track at a time; logs why and gives null when it has nothing to animate.</summary>
    internal Action<float>? Bind(ClipPlayer player)
    {
        var owner = Path is "" ? player.Transform : player.Transform.Find(Path);
        foreach (var component in owner is null ? [] : owner.SceneObject.Components)
        {
            if (SetterOf(component) is not { } set)
                continue;

            var (from, to) = (Padded(From), Padded(To));
            return time =>
            {
                if (component.Exists())
                    set(Vector4.Lerp(from, to, Curve.Evaluate(time)));
            };
        }

        Log.Error($"{player} finds no number, vector or colour {Property} to animate at '{Path}'.", player);
        return null;
    }

    private static Vector4 Padded(float[] numbers) => new([.. numbers, 0, 0, 0, 0]);

    private Action<Vector4>? SetterOf(Component component)
    {
        var setter = NamedMethods.Find(component.GetType(), "set_" + Property, static method => method.IsPublic);
        return As(static value => value.X)
            ?? As(static value => value.AsVector2())
            ?? As(static value => value.AsVector3())
            ?? As(static value => (Color)value);

        // A typed delegate, so that a frame boxes nothing.
        Action<Vector4>? As<T>(Func<Vector4, T> convert)
        {
            if (setter?.GetParameters() is not [var only] || only.ParameterType != typeof(T))
                return null;

            var set = setter.CreateDelegate<Action<T>>(component);
            return value => set(convert(value));
        }
    }
}
