namespace Foyer.Engine;

/// <summary>Euler angles in degrees: a turn about z, then one about x, then one about y.</summary>
public static class Euler
{
    /// <summary>The rotation that three angles describe.</summary>
    public static Quaternion ToRotation(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>Three angles, each from 0 up to 360, that describe a rotation.</summary>
    public static Vector3 FromRotation(Quaternion rotation)
    {
        var (x, y, z, w) = ((double)rotation.X, (double)rotation.Y, (double)rotation.Z, (double)rotation.W);
        var sinPitch = 2 * ((w * x) - (y * z)) / ((x * x) + (y * y) + (z * z) + (w * w));

        // Looking straight up or down, the turns about y and z are the same turn: y takes all of it.
        if (Math.Abs(sinPitch) > 1 - 1e-10)
            return new Vector3(sinPitch > 0 ? 90 : 270, Degrees(2 * Math.Atan2(y, w)), 0);

        return new Vector3(
            Degrees(Math.Asin(sinPitch)),
            Degrees(Math.Atan2(2 * ((w * y) + (x * z)), (w * w) - (x * x) - (y * y) + (z * z))),
            Degrees(Math.Atan2(2 * ((w * z) + (x * y)), (w * w) - (x * x) + (y * y) - (z * z))));
    }

    // Rounding noise just below 0 must read as 0, not as almost 360.
    private static float Degrees(double radians) => (double.RadiansToDegrees(radians) % 360) switch
    {
        < -1e-4 and var negative => (float)(negative + 360),
        var other => (float)Math.Max(other, 0) % 360,
    };
}
