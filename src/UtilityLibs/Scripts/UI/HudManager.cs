using Errors;
using Foyer.Engine;
using Foyer.UI;

namespace UtilityLibs.UI;

/// <summary>Makes head-up labels. They belong to whoever asked for them.</summary>
public class HudManager : Behaviour
{
    /// <summary>The template of a player's label.</summary>
    public Exemplar? HudExemplar;

    /// <summary>The template of a monster's label.</summary>
    public Exemplar? HudMonsterExemplar;

    /// <summary>The parent of the labels; from the manager's start on, by default its own rectangle.</summary>
    public RectTransform? HudRoot;

    private RectTransform? Root => HudRoot.Exists() ? HudRoot : null;

    // Names the player's template whichever one was used.
    private string Settings => $"HudExemplar={HudExemplar}, HudRoot={HudRoot}";

    /// <summary>Makes a label from a template. An instance that turns out to have no label is left in place.</summary>
    public (Hud?, Error?) CreateHud(bool player)
    {
        var template = player ? HudExemplar : HudMonsterExemplar;
        var instance = template.Exists() ? template.Instantiate(Root) : null;
        if (!instance.Exists())
            return Fail($"SceneObject.Instantiate failed! {Settings}");

        return instance.GetComponent<Hud>() is { } hud ? (hud, null) : Fail($"GetComponent 'Hud' failed! {Settings}");
    }

    /// <summary>Turns an object into a label, and moves it under the root without moving it in the world.</summary>
    public (Hud?, Error?) CreateHud(SceneObject? sceneObject)
    {
        if (!sceneObject.Exists())
            return Fail("sceneObject can not be null value!");
        if (sceneObject.TryAddComponent(typeof(Hud)) is not Hud hud)
            return Fail($"AddComponent failed! sceneObject={sceneObject}");

        sceneObject.Transform.SetParent(Root);
        return (hud, null);
    }

    /// <inheritdoc/>
    protected override void OnStart() => HudRoot = Root ?? GetComponent<RectTransform>();

    private (Hud?, Error?) Fail(string message) => (null, Failure.Logged(message, this));
}
