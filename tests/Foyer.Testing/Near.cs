using Xunit;

namespace Foyer.Testing;

/// <summary>Equality to within the noise of float arithmetic.</summary>
public static class Near
{
    public static void Equal(Vector4 expected, Vector4 actual, object? what = null) =>
        Assert.True(Vector4.Distance(expected, actual) < 2e-4f, $"{what} gave {actual}, not {expected}");

    public static void Equal(Vector3 expected, Vector3 actual, object? what = null) =>
        Equal(expected.AsVector4(), actual.AsVector4(), what);

    public static void Equal(Vector2 expected, Vector2 actual) => Equal(expected.AsVector4(), actual.AsVector4());

    public static void Equal(Quaternion expected, Quaternion actual) => Equal(expected.AsVector4(), actual.AsVector4());
}
