using Foyer.Engine;
using Foyer.UI;
using UtilityLibs;

/// <summary>At its start, gives the canvas on its object a tagged object's camera, unless it has one.</summary>
public class AutoSetCanvasCamera : Behaviour
{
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
