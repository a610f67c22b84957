namespace Audio;

internal static class Volumes
{
    /// <summary>Keeps a volume within 0 to 1. NaN, which would be stored and never fade, becomes 0.</summary>
    public static float Clamp01(float volume) => volume > 0 ? Math.Min(volume, 1) : 0;
}
