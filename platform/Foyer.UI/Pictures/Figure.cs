namespace Foyer.UI;

/// <summary>One outline of a <see cref="Drawing"/>, filled, stroked or both.</summary>
public sealed class Figure
{
    /// <summary>The outline as SVG path data, in units from the drawing's top left corner.</summary>
    public string Path { get; set; } = "";

    /// <summary>The colour inside.</summary>
    public Color Fill { get; set; }

    /// <summary>When set, the fill runs from <see cref="Fill"/> at the top to this at the bottom.</summary>
    public Color? FillBottom { get; set; }

    /// <summary>How much the fill is blurred.</summary>
    public float Blur { get; set; }

    /// <summary>The colour of the line.</summary>
    public Color Stroke { get; set; }

    /// <summary>The width of the line.</summary>
    public float StrokeWidth { get; set; } = 1;

    /// <summary>A copy, which changes to this figure leave as it is: every field is a value or a fixed text.</summary>
    internal Figure Copy() => (Figure)MemberwiseClone();
}
