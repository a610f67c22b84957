using Foyer.Engine;

namespace UtilityLibs;

/// <summary>Small functions for the game: chance, formulas, keys and asset paths. Main thread only.</summary>
public static partial class HelperFunctions
{
    private static Random? randomGenerator;

    /// <summary>A number from 0 up to, not including, 1, from this class's own generator.</summary>
    public static double RandomDouble() =>
        (randomGenerator ??= new Random(DateTime.Now.Millisecond * DateTime.Now.Second * DateTime.Now.Minute))
        .NextDouble();

    /// <summary>A number from 0 to 1.</summary>
    public static float RandomFloat() => (float)RandomDouble();

    /// <summary>A whole number from min to max, both included, but each only <b>half as likely</b> as others.</summary>
    public static int RandomRange(int min, int max)
    {
        double top = Math.Max(min, max);

        // Rounding is at single precision, which can carry a large number out of the range.
        return (int)Math.Clamp(((RandomDouble() * (top - min)) + min).Round(1), min, top);
    }

    /// <summary>A number from min to max; min when max is smaller.</summary>
    public static float RandomRange(float min, float max) => ((Math.Max(min, max) - min) * RandomFloat()) + min;

    /// <summary>A number between two positive bounds whose logarithm is evenly spread.</summary>
    public static float ProportionalRandomRange(float minValue, float maxValue) =>
        MathF.Pow(2, RandomRange((float)Math.Log2(minValue), (float)Math.Log2(maxValue)));

    /// <summary>One of the objects, as likely as its share of the weights; the default when all weigh 0.</summary>
    public static T? WeightedRandom<T>(IList<T> objects, IList<float> weights)
    {
        var total = weights.Aggregate(0f, static (sum, weight) => sum + weight);

        // Once in some millions a draw is rounded up to the total, where it would choose nothing.
        var draw = RandomRange(0, MathF.BitDecrement(total));
        var sum = 0f;
        for (var i = 0; i < weights.Count; i++)
        {
            sum += weights[i];
            if (draw < sum)
                return objects[i];
        }

        return default;
    }

    /// <summary>One of the keys, as likely as its share of the weights; the default when all weigh 0.</summary>
    public static T? WeightedRandom<T>(IDictionary<T, float> objectsAndWeights)
    {
        objectsAndWeights.GetOrderedKeysValues(out var objects, out var weights);
        return WeightedRandom(objects, weights);
    }

    /// <summary>The frequency of a note number in hertz; 69 is the A of 440.</summary>
    public static float MidiToFrequency(float note) => 440 * MathF.Pow(2, (note - 69) / 12);

    /// <summary>The diagonal of a square.</summary>
    public static float Hypotenuse(float a) => Hypotenuse(a, a);

    /// <summary>The diagonal of a rectangle.</summary>
    public static float Hypotenuse(float a, float b) => MathF.Sqrt((a * a) + (b * b));

    /// <summary>The keys that are down.</summary>
    public static InputKey[] GetKeys() => KeysThat(Input.IsHeld);

    /// <summary>The keys that went down in this frame.</summary>
    public static InputKey[] GetKeysDown() => KeysThat(Input.WasPressed);

    /// <summary>The keys that went up in this frame.</summary>
    public static InputKey[] GetKeysUp() => KeysThat(Input.WasReleased);

    private static InputKey[] KeysThat(Predicate<InputKey> test) => Array.FindAll(Enum.GetValues<InputKey>(), test);
}
