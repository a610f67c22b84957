namespace Foyer.Engine;

/// <summary>A choice of layers.</summary>
/// <param name="Bits">Bit n stands for layer n.</param>
public readonly record struct LayerSet(int Bits)
{
    /// <summary>All 32 layers.</summary>
    public static LayerSet All => new(~0);

    /// <summary>Whether a layer is in the set.</summary>
    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;
}
