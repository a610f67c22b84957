namespace UtilityLibs;

/// <summary>Quaternions as numbers: nothing here normalises them.</summary>
public static class QuaternionExtensions
{
    /// <summary>Rounds to a step the components whose capital letters the text holds; not-a-number stays.</summary>
    public static Quaternion Round(this Quaternion quaternion, double step = 1, string axis = "XYZW")
    {
        return new(Part(quaternion.X, 'X'), Part(quaternion.Y, 'Y'), Part(quaternion.Z, 'Z'), Part(quaternion.W, 'W'));

        float Part(float value, char letter) => axis.Contains(letter) ? (float)Scalar.ToStep(value, step) : value;
    }

    /// <summary>Raises to a power: for a rotation, the same turn that many times over.</summary>
    public static Quaternion Pow(this Quaternion quaternion, float power)
    {
        var magnitude = quaternion.Magnitude();
        var angle = MathF.Acos(quaternion.W / magnitude) * power;
        var logarithm = new Quaternion(quaternion.VectorPart().Direction() * angle, 0);
        return logarithm.Exp().ScalarMultiply(MathF.Pow(magnitude, power));
    }

    /// <summary>The exponential.</summary>
    public static Quaternion Exp(this Quaternion quaternion)
    {
        var vector = quaternion.VectorPart();
        var (sin, cos) = MathF.SinCos(vector.Length());
        return new Quaternion(vector.Direction() * sin, cos).ScalarMultiply(MathF.Exp(quaternion.W));
    }

    /// <summary>The length over all four components.</summary>
    public static float Magnitude(this Quaternion quaternion) => quaternion.Length();

    /// <summary>Multiplies every component by a number.</summary>
    public static Quaternion ScalarMultiply(this Quaternion quaternion, float scalar) => quaternion * scalar;

    private static Vector3 VectorPart(this Quaternion quaternion) => quaternion.AsVector4().AsVector3();
}
