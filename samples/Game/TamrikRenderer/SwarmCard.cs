/*
 * Looks its swarm up by tag once, at start, then polls the two pool lists each frame to refresh
 * the label.
 */
using Drevan;

namespace TamrikRenderer;

/// <summary>Commands one swarm of the page's world, and counts its pool.</summary>
internal sealed class SwarmCard : Card
{
    private Swarm swarm = null!;
    /// <summary>
    /// Null until the first frame, so even counts of 0 and 0 get written once.
    /// </summary>
    private (int Flying, int Free)? shown;

    public string SwarmTag { get; set; } = "";

    public Label Counts { get; set; } = null!;

    public void Release() => swarm.Release();

    public void Recall() => swarm.Recall();

    protected override void OnStart() => swarm = Search.WithTag(SwarmTag)!.GetComponent<Swarm>()!;

    protected override void OnFrame()
    {
        // Free members remain among the children: 10 children with 3 free give 7 flying.
        var counts = (Flying: swarm.children.Count - swarm.frees.Count, Free: swarm.frees.Count);
        if (counts != shown)
            (shown, Counts.Text) = (counts, $"飞行 {counts.Flying} · 空闲 {counts.Free}");
    }
}
