using Foyer.Engine;

namespace BindingAdditions;

/// <summary>Shows an instance of a bound exemplar. Give it no other child: it always replaces the first.</summary>
public class ExemplarLoadBinder : BinderBase
{
    /// <summary>The path to the value that stands for the exemplar.</summary>
    public string path = "";

    /// <summary>The converter's name. It must be registered before the binder starts.</summary>
    public string converterName = "ExemplarPathConverter";

    private Exemplar? children;

    /// <summary>Replaces what is shown. Null is logged, and changes nothing.</summary>
    public Exemplar? LoadValue
    {
        set
        {
            if (!value.Exists())
            {
                Log.Error("ExemplarLoadSetter change value  is null");
                return;
            }

            DestroyChild();
            children = value;
            value.Instantiate(Transform);
        }
    }

    /// <inheritdoc/>
    protected override void OnStart() => BindThrough(converterName, path, this, nameof(LoadValue));

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        DestroyChild();
        base.OnDestroyed();
    }

    private void DestroyChild()
    {
        if (children is null || Transform.ChildCount == 0)
            return;

        // At once, or a second value in the same frame would find the same first child, and leave two showing.
        Transform.ChildAt(0).SceneObject.DestroyNow();
        children = null;
    }
}
