using Foyer.Engine;
using Foyer.UI;
using UtilityLibs;

/// <summary>At its start, gives the canvas on its object a tagged object's camera, unless it has one.</summary>
public class AutoSetCanvasCamera : Behaviour
{
    // Not the engine's "Untagged": that one is looked for like any other tag.
    private const string NoTag = "UnTagged";

    [Stored] private string cameraTag = Camera.MainTag;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        var canvas = GetComponent<Canvas>();
        if (cameraTag != NoTag && Required.IsSet(canvas, this))
            canvas.WorldCamera ??= TaggedCamera.Find(cameraTag);
    }
}
