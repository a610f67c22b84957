using Foyer.Binding;
using Foyer.UI;

namespace BindingAdditions;

/// <summary>Binds the place and the size of a rectangle. An empty path binds nothing.</summary>
public class RectTransformBinder : BinderBase
{
    /// <summary>The path to the bottom left corner's offset.</summary>
    public string offsetMinPath = "";

    /// <summary>The path to the top right corner's offset.</summary>
    public string offsetMaxPath = "";

    /// <summary>The path to the anchored position.</summary>
    public string anchoredPositionPath = "";

    /// <summary>The path to the size.</summary>
    public string sizeDeltaPath = "";

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (Require<RectTransform>() is not { } frame)
            return;

        (string Path, string Property)[] wanted =
        [
            (offsetMinPath, "offsetMin"),
            (offsetMaxPath, "offsetMax"),
            (anchoredPositionPath, "anchoredPosition"),
            (sizeDeltaPath, "sizeDelta"),
        ];
        var given = wanted.Where(static it => !string.IsNullOrEmpty(it.Path));
        Bind([.. given.Select(it => new PropertyBinding(it.Path, frame, it.Property))]);
    }
}
