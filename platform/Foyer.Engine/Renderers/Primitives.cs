namespace Foyer.Engine;

/// <summary>Makes objects of the built-in shapes.</summary>
public static class Primitives
{
    private const float Radius = 0.5f;
    private const int Meridians = 48;
    private const int RingsPerDome = 8;

    private static readonly Mesh[] Meshes = [.. Enum.GetValues<PrimitiveShape>().Select(Build)];

    /// <summary>Makes an object, named after its shape, under a parent or at the root of the active scene.</summary>
    public static SceneObject Create(PrimitiveShape shape, Transform? parent = null)
    {
        if (!Enum.IsDefined(shape))
            throw new ArgumentOutOfRangeException(nameof(shape), shape, "There is no such shape.");

        var made = new SceneObject(shape.ToString(), parent);
        made.AddComponent<MeshRenderer>().Shape = shape;
        return made;
    }

    internal static Mesh MeshOf(PrimitiveShape shape) => Meshes[(int)shape];

    private static Mesh Build(PrimitiveShape shape) => new(shape switch
    {
        PrimitiveShape.Sphere => [Turned([.. Dome(-0.5f, 0), .. Dome(0, 0).Skip(1)])],
        PrimitiveShape.Capsule => [Turned([.. Dome(-0.5f, -0.5f), .. Dome(0, 0.5f)])],
        PrimitiveShape.Cylinder =>
        [
            Turned([(new(0, -1), -Vector2.UnitY), (new(Radius, -1), -Vector2.UnitY)]),
            Turned([(new(Radius, -1), Vector2.UnitX), (new(Radius, 1), Vector2.UnitX)]),
            Turned([(new(Radius, 1), Vector2.UnitY), (new(0, 1), Vector2.UnitY)]),
        ],
        PrimitiveShape.Cube =>
        [
            .. new (float Pitch, float Yaw)[] { (0, 0), (0, 90), (0, 180), (0, 270), (90, 0), (-90, 0) }
                .Select(static side => Square(size: 1, lift: 0.5f, side.Pitch, side.Yaw)),
        ],
        PrimitiveShape.Plane => [Square(size: 10, pitch: 90)],
        _ => [Square(size: 1)],
    });

    /// <summary>A square that faces the viewer, is lifted towards them, and is then turned about the origin.</summary>
    private static MeshPoint[][] Square(float size, float lift = 0, float pitch = 0, float yaw = 0)
    {
        var turn = Euler.ToRotation(new Vector3(pitch, yaw, 0));
        var normal = Vector3.Round(Vector3.Transform(-Vector3.UnitZ, turn));
        return [[Corner(0, 0), Corner(1, 0)], [Corner(0, 1), Corner(1, 1)]];

        MeshPoint Corner(float u, float v)
        {
            var direction = Vector3.Round(Vector3.Transform(new Vector3((2 * u) - 1, (2 * v) - 1, 0), turn));
            return new MeshPoint((direction * size / 2) + (normal * lift), normal, new Vector2(u, v));
        }
    }

    /// <summary>A quarter circle upwards, from an angle in half turns, about a point of the y axis.</summary>
    private static IEnumerable<(Vector2 Point, Vector2 Normal)> Dome(float start, float height) =>
        from ring in Enumerable.Range(0, RingsPerDome + 1)
        let angle = start + (0.5f * ring / RingsPerDome)
        let normal = new Vector2(float.CosPi(angle), float.SinPi(angle))
        select ((normal * Radius) + new Vector2(0, height), normal);

    /// <summary>The surface that an outline, given from the bottom up, sweeps in one turn about the y axis.</summary>
    private static MeshPoint[][] Turned((Vector2 Point, Vector2 Normal)[] outline) =>
    [
        .. outline.Select((ring, row) => Enumerable.Range(0, Meridians + 1)
            .Select(column => new Vector2((float)column / Meridians, row / (outline.Length - 1f)))
            .Select(uv => new MeshPoint(Around(ring.Point, uv.X), Around(ring.Normal, uv.X), uv))
            .ToArray()),
    ];

    private static Vector3 Around(Vector2 point, float turns) =>
        new(point.X * float.CosPi(2 * turns), point.Y, point.X * float.SinPi(2 * turns));
}
