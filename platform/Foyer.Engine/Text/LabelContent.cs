namespace Foyer.Engine;

/// <summary>What a control says.</summary>
/// <param name="Label">The text that it shows.</param>
/// <param name="Tooltip">The text that explains it, if any.</param>
public readonly record struct LabelContent(string Label, string? Tooltip = null);
