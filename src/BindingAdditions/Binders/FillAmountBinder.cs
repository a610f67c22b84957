using Foyer.Binding;
using Foyer.UI;

namespace BindingAdditions;

/// <summary>Binds how much of an image is shown.</summary>
public class FillAmountBinder : BinderBase
{
    /// <summary>The path to the share, from 0 to 1.</summary>
    public string path = "";

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (Require<Image>() is { } image)
            Bind(new PropertyBinding(path, image, "fillAmount"));
    }
}
