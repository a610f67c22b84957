/*
 * Gives each fighter found at start a label that follows its head, and points the main camera's
 * copier at this page's image. Only monsters are remembered, so Break, Mend and ShowMonsters leave
 * the player alone.
 */
using Drevan;
using UtilityLibs;
using UtilityLibs.UI;

namespace TamrikRenderer;

/// <summary>Labels the fighters of its world, and shows a copy of what the camera sees of them.</summary>
public sealed class HudPage : Page
{
    private readonly List<(SceneObject Body, Hud Label)> monsters = [];
    private bool areBroken;

    public RawImage Copy { get; set; } = null!;

    public void Break()
    {
        monsters.ForEach(static monster => monster.Label.Down());
        areBroken = true;
    }

    public void Mend()
    {
        // Normal is called only after a Break, so mending twice does nothing more.
        if (areBroken)
            monsters.ForEach(static monster => monster.Label.Normal());
        areBroken = false;
    }

    public void ShowMonsters(bool areShown) => monsters.ForEach(monster => monster.Body.IsActive = areShown);

    protected override void OnStart()
    {
        var copier = Camera.Main!.GetComponent<RenderCameraToImage>()!;
        (copier.rawImage, copier.Enabled) = (Copy, true);

        // Single throws unless there is exactly one manager.
        var manager = Search.All<HudManager>().Single();
        foreach (var fighter in Search.All<Fighter>())
        {
            // A fighter that gets no label is not remembered either, so ShowMonsters does not hide
            // it.
            if (manager.CreateHud(fighter.IsPlayer) is not ({ } label, null))
                continue;

            label.Target = fighter.Head;
            label.SceneObject.ComponentsBelow<Label>().First().Text = fighter.Name;
            if (!fighter.IsPlayer)
                monsters.Add((fighter.SceneObject, label));
        }
    }
}
