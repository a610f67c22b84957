namespace Foyer.Engine;

/// <summary>Keeps the values that go into the mix within bounds.</summary>
internal static class Limit
{
    /// <summary>Clamps, and lets no NaN through: one would silence the whole mix.</summary>
    public static float Between(float value, float least, float most) =>
        Math.Clamp(float.IsNaN(value) ? 0 : value, least, most);
}
