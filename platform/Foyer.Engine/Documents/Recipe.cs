namespace Foyer.Engine;

/// <summary>Makes one value afresh for one instance of a document, given its components object by object.</summary>
internal delegate object? Recipe(Component[][] instance);
