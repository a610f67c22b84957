namespace Foyer.Engine;

/// <summary>How triangles meet what their pass has drawn before them. Front faces run clockwise.</summary>
public enum DrawMode
{
    /// <summary>Both faces are drawn, over everything.</summary>
    Overlay,

    /// <summary>Both faces are drawn, where no nearer solid is.</summary>
    Sheet,

    /// <summary>Front faces are drawn, where no nearer solid is.</summary>
    SeeThrough,

    /// <summary>Front faces are drawn, where no nearer solid is, and hide what is drawn behind them later.</summary>
    Solid,
}
