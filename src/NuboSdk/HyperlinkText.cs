using System.Text;
using System.Text.RegularExpressions;
using Foyer.Engine;
using Foyer.UI;

namespace NetWork.SDK;

/// <summary>A label in which &lt;a href=target&gt;text&lt;/a&gt; is a coloured, underlined, clickable link.</summary>
public partial class HyperlinkText : Label, IClickTarget
{
    private const string LinkColor = "#dc9b20";
    private const int VerticesPerCharacter = 4;
    private const float UnderlineHeight = 4;

    private static readonly StringBuilder s_TextBuilder = new();
    private static readonly PackedColor innerTextColor = Color.Parse(LinkColor);

    /// <summary>Called with the target of each clicked link.</summary>
    public Action<string>? hyperlickCallback;

    private readonly List<HyperlinkInfo> m_HrefInfos = [];
    private string m_OutputText = "";
    [Stored] private HrefClickEvent m_OnHrefClick = new();
    private HyperlinkText mHyperlinkText = null!;

    /// <summary>Raised with the target of each clicked link.</summary>
    public HrefClickEvent onHrefClick { get => m_OnHrefClick; set => m_OnHrefClick = value; }

    /// <summary>The text as it was set, with its link markup.</summary>
    public string GetHyperlinkInfo => Text;

    /// <inheritdoc/>
    protected override string ShownText => m_OutputText;

    [GeneratedRegex(@"<a href=([^>\n\s]+)>(.*?)(</a>)", RegexOptions.Singleline)]
    private static partial Regex s_HrefRegex { get; }

    /// <inheritdoc/>
    public override void MarkStale()
    {
        base.MarkStale();
        m_OutputText = GetOutputText(Text);
    }

    /// <summary>Reports the link under the pointer, if there is one.</summary>
    public void OnClick(Vector2 screenPoint)
    {
        var point = RectTransform.ScreenToLocal(screenPoint);
        if (m_HrefInfos.Find(link => link.boxes.Exists(box => box.Contains(point))) is { } clicked)
            onHrefClick.Invoke(clicked.name);
    }

    /// <summary>The text to lay out, with colour markup in place of the links, whose places it records.</summary>
    protected virtual string GetOutputText(string outputText)
    {
        s_TextBuilder.Clear();
        m_HrefInfos.Clear();
        var position = 0;
        foreach (Match match in s_HrefRegex.Matches(outputText))
        {
            s_TextBuilder.Append(outputText, position, match.Index - position).Append($"<color={LinkColor}>");
            var link = new HyperlinkInfo { name = match.Groups[1].Value };
            link.startIndex = s_TextBuilder.Length * VerticesPerCharacter;
            s_TextBuilder.Append(match.Groups[2].ValueSpan);
            link.endIndex = (s_TextBuilder.Length * VerticesPerCharacter) - 1;
            s_TextBuilder.Append("</color>");

            m_HrefInfos.Add(link);
            position = match.Index + match.Length;
        }

        return s_TextBuilder.Append(outputText.AsSpan(position)).ToString();
    }

    /// <inheritdoc/>
    protected override void OnWake() => mHyperlinkText = GetComponent<HyperlinkText>()!;

    /// <inheritdoc/>
    protected override void OnEnabled() => mHyperlinkText.onHrefClick.Add(OnHyperlinkTextInfo);

    /// <inheritdoc/>
    protected override void OnDisabled() => mHyperlinkText.onHrefClick.Remove(OnHyperlinkTextInfo);

    /// <inheritdoc/>
    protected override void BuildMesh(MeshBuilder mesh)
    {
        base.BuildMesh(mesh);
        var vertexCount = mesh.Vertices.Length;
        foreach (var link in m_HrefInfos)
            FindBoxes(link, vertexCount);
        DrawUnderLine(mesh, vertexCount);
    }

    private void OnHyperlinkTextInfo(string info)
    {
        Log.Info("超链接信息：" + info, this);
        hyperlickCallback?.Invoke(info);
    }

    /// <summary>A link's characters, by first vertex and cell: a quad hugs the ink, making "一" hard to hit.</summary>
    private IEnumerable<(int Vertex, Rect Cell)> CharactersOf(HyperlinkInfo link, int vertexCount)
    {
        for (var i = link.startIndex; i < Math.Min(link.endIndex, vertexCount); i += VerticesPerCharacter)
            yield return (i, CellOf(i / VerticesPerCharacter));
    }

    private void FindBoxes(HyperlinkInfo link, int vertexCount)
    {
        link.boxes.Clear();
        link.linefeedIndexList.Clear();
        foreach (var (vertex, cell) in CharactersOf(link, vertexCount))
        {
            if (link.boxes is [.., var line] && line.Y == cell.Y)
            {
                link.boxes[^1] = Rect.Between(line.Min, cell.Max);
            }
            else
            {
                link.boxes.Add(cell);
                link.linefeedIndexList.Add(vertex);
            }
        }
    }

    private void DrawUnderLine(MeshBuilder mesh, int vertexCount)
    {
        if (m_HrefInfos.Count == 0)
            return;

        // Only a glyph can be drawn with the text's texture, so the line is the middle of a dash, stretched.
        var dash = new MeshBuilder();
        AddText(dash, "—");
        var region = Rect.Between(dash.Vertices[3].Uv, dash.Vertices[1].Uv);
        region = region with { X = region.Center.X, Width = 0 };
        foreach (var (_, cell) in m_HrefInfos.SelectMany(link => CharactersOf(link, vertexCount)))
        {
            if (cell.Width > 0)
                MeshUnderLine(mesh, cell, region);
        }
    }

    private void MeshUnderLine(MeshBuilder mesh, Rect cell, Rect dash)
    {
        // Whole pixels, or the lines of one text would differ in weight.
        var height = MathF.Ceiling(UnderlineHeight * PixelScale) / PixelScale;
        mesh.AddQuad(new Rect(cell.X - 1, cell.Y, cell.Width + 2, height), innerTextColor, dash);
    }

    /// <summary>The event of a clicked link; its value is the link's target.</summary>
    public class HrefClickEvent : ConfiguredEvent<string>;

    /// <summary>One link of the text.</summary>
    public class HyperlinkInfo
    {
        /// <summary>The first vertex of the link's text.</summary>
        public int startIndex;

        /// <summary>The last vertex of the link's text.</summary>
        public int endIndex;

        /// <summary>The target.</summary>
        public string name = "";

        /// <summary>The clickable areas, one for each line that the link is on.</summary>
        public readonly List<Rect> boxes = [];

        /// <summary>The vertex at which each of those lines begins.</summary>
        public readonly List<int> linefeedIndexList = [];
    }
}
