namespace Foyer.Engine;

/// <summary>Lets documents set a field that is not public. Public fields and properties need no mark.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredAttribute : Attribute;
