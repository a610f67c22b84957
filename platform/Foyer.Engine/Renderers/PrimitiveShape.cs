namespace Foyer.Engine;

/// <summary>The built-in shapes, each centred on its object.</summary>
public enum PrimitiveShape
{
    /// <summary>1 across.</summary>
    Sphere,

    /// <summary>1 across and 2 high, with round ends.</summary>
    Capsule,

    /// <summary>1 across and 2 high.</summary>
    Cylinder,

    /// <summary>1 on every side.</summary>
    Cube,

    /// <summary>A floor of 10 by 10, seen from above only.</summary>
    Plane,

    /// <summary>An upright square of 1 by 1, seen along the z axis only.</summary>
    Quad,
}
