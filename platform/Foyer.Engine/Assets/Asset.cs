namespace Foyer.Engine;

/// <summary>Shared content, loaded by name. Derive from it for data that an ".asset" document describes.</summary>
public abstract class Asset : EngineObject
{
    /// <summary>Called when a document has set the asset's fields.</summary>
    protected internal virtual void OnLoaded() { }
}
