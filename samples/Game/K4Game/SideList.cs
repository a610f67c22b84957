/*
 * Builds a clickable row for each entry of PageEntry.All on waking, and raises Chosen when one is
 * clicked. A click alone highlights nothing: the subscriber decides whether the page opens and
 * then calls Mark, which colours the labels and sends the marker to the row.
 */
using Drevan;
using TamrikRenderer;

namespace K4Game;

/// <summary>The one way between pages: a row for each, and a marker that glides to the open one.</summary>
internal sealed class SideList : Element
{
    private const float RowHeight = 44;
    private const float RowPitch = 46;

    private readonly Dictionary<PageEntry, Paragraph> labels = [];

    public event Action<PageEntry>? Chosen;

    public Glide Marker { get; set; } = null!;

    /// <summary>
    /// The entry must be one that OnWake gave a row, or the lookup in labels throws.
    /// </summary>
    public void Mark(PageEntry open)
    {
        foreach (var (entry, label) in labels)
            label.Color = entry == open ? Palette.Amber : Palette.Text;
        // The label's parent is its row, whose position the marker takes as its goal.
        Marker.Goal = ((RectTransform)labels[open].Transform.Parent!).AnchoredPosition.Y;
    }

    protected override void OnWake()
    {
        // Rows start 46 apart and are 44 high, which leaves a gap of 2; the row at index 3 starts
        // at 138.
        foreach (var (index, entry) in PageEntry.All.Index())
            labels[entry] = AddRow(entry, new Rect(0, index * RowPitch, RectTransform.Rect.Width, RowHeight));
    }

    private Paragraph AddRow(PageEntry entry, Rect area)
    {
        var row = this.AddChild<Card>(card => (card.At, card.Color) = (area, Palette.Text));
        var button = row.SceneObject.AddComponent<Button>();
        button.Tints = new StateTints { Normal = Veil(0), Hovered = Veil(0.06f), Pressed = Veil(0.12f) };
        button.Clicked.Add(() => Chosen?.Invoke(entry));

        var label = row.AddChild<Paragraph>(it => it.Text = entry.Title);
        label.RectTransform.Fill(margin: 20);
        return label;

        static Color Veil(float alpha) => Color.White with { A = alpha };
    }
}
