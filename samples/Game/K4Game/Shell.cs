/*
 * Switches between the pages of the main scene. A choice in the side list reaches Open, which
 * loads the page's exemplar, destroys the previous page and its world, and instantiates the new
 * ones. OnStart subscribes to the list and then opens the first entry itself.
 */
using Drevan;
using K4Shared;
using Ostrel;
using Pimbury;

namespace K4Game;

/// <summary>Runs the scene "Main": the side list, and beside it one page at a time.</summary>
internal sealed class Shell : Behaviour
{
    private PageEntry? open;
    private SceneObject? page;
    private SceneObject? world;

    public SideList List { get; set; } = null!;

    public Label PlayerName { get; set; } = null!;

    public Label Server { get; set; } = null!;

    public Label Title { get; set; } = null!;

    public Label Summary { get; set; } = null!;

    public Transform PageArea { get; set; } = null!;

    public SceneObject Backdrop { get; set; } = null!;

    protected override void OnStart()
    {
        Server.Text = GameServer.Address.Authority;
        List.Chosen += Open;
        Open(PageEntry.All[0]);
        Log.Info($"[Main] running: content {InstalledContent.Version}, code {Edition.Number}");
    }

    /// <summary>
    /// The name is polled each frame, so a page may change it without telling the shell.
    /// </summary>
    protected override void OnFrame() => PlayerName.Text = Player.Current.Name;

    private void Open(PageEntry entry)
    {
        // Nothing is destroyed before this check, so a failed load leaves the current page open.
        if (entry == open || GameAssets.Loader.Load<Exemplar>(entry.Key) is not ({ } exemplar, null))
            return;

        page?.DestroyNow();
        world?.DestroyNow();
        (open, Title.Text, Summary.Text) = (entry, entry.Title, entry.Summary);
        List.Mark(entry);

        page = exemplar.Instantiate(PageArea);
        var root = page.GetComponent<Page>()!;
        root.RectTransform.Fill();
        world = root.World?.Instantiate();
        // The backdrop is shown only behind a page that brings no world.
        Backdrop.IsActive = world is null;
        Log.Info($"[Main] opened {entry.Key}");
    }
}
