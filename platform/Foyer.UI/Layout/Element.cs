namespace Foyer.UI;

/// <summary>A behaviour whose object has a rectangle.</summary>
[Requires(typeof(RectTransform))]
public abstract class Element : Behaviour
{
    /// <summary>The object's transform.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Lays out this element's object and all that runs below it now, not at the end of the frame.</summary>
    public void LayOutNow()
    {
        foreach (var element in SceneObject.ComponentsBelow<Element>().Where(static it => it.IsRunning))
            element.LayOut();
    }

    /// <summary>Brings what the element arranges up to date: once a frame, parents before children.</summary>
    internal virtual void LayOut() { }
}
