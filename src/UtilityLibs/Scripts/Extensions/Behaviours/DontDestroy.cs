using Foyer.Engine;

/// <summary>Lets its object outlive the loading of other scenes.</summary>
public class DontDestroy : Behaviour
{
    /// <inheritdoc/>
    protected override void OnWake() => SceneObject.KeepAcrossScenes();
}
