using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Foyer.Engine;

/// <summary>A piece of a YAML document: a text, a list, a map, or nothing.</summary>
internal sealed class Node
{
    private readonly long line;
    private int depth = 1;

    // All that the node stands for, aliases followed, and how many levels of aliases it holds, one within another:
    // what an alias to it costs.
    private long size = 1;
    private int aliasLevels;

    private Node(long line) => this.line = line;

    public string? Text { get; private set; }

    public List<Node>? Items { get; private set; }

    public OrderedDictionary<string, Node>? Entries { get; private set; }

    public bool IsNothing => Text is null && Items is null && Entries is null;

    /// <summary>Reads a document, with its aliases and merge keys ("&lt;&lt;") resolved.</summary>
    public static Node Parse(string yaml)
    {
        var parser = new Parser(new StringReader(yaml));
        try
        {
            parser.Consume<StreamStart>();
            return parser.TryConsume<DocumentStart>(out _)
                ? Read(parser, [], new DocumentBudget(yaml), level: 1)
                : new Node(1);
        }
        catch (Exception malformed)
            when (malformed is YamlException or InvalidOperationException or ArgumentException)
        {
            // The parser calls some faults of the text an argument's, such as a verbatim tag that is no URI.
            var line = (malformed as YamlException)?.Start.Line ?? parser.Current?.Start.Line ?? 1;
            throw new Node(line).Fault($"this is not YAML. {malformed.Message}");
        }
    }

    public string AsText() => Text ?? throw Fault("a single value is expected");

    public List<Node> AsList() => IsNothing ? [] : Items ?? throw Fault("a list is expected");

    public OrderedDictionary<string, Node> AsMap() => IsNothing ? [] : Entries ?? throw Fault("a map is expected");

    /// <summary>Reads "Type" or "Type: { fields }".</summary>
    public (string TypeName, Node Fields) AsTyped() => this switch
    {
        { Text: { } name } => (name, new Node(line)),
        { Entries.Count: 1 } => (Entries.GetAt(0).Key, Entries.GetAt(0).Value),
        _ => throw Fault("a type's name is expected, alone or with its fields"),
    };

    // The message may quote the document, which comes from outside.
    public InvalidDataException Fault(string message) => new($"line {line}: {Log.Excerpt(message)}");

    private static Node Read(IParser parser, Dictionary<AnchorName, Node> anchors, DocumentBudget budget, int level)
    {
        var node = new Node(parser.Current!.Start.Line);
        if (parser.TryConsume<AnchorAlias>(out var alias))
        {
            var named = anchors.GetValueOrDefault(alias.Value) ?? throw node.Fault($"no anchor is named {alias.Value}");
            return budget.SpendAlias(named.size, named.aliasLevels) ? named : throw node.Fault(budget.Refusal);
        }

        if (!budget.Spend(1))
            throw node.Fault(budget.Refusal);

        var start = parser.Consume<NodeEvent>();
        switch (start)
        {
            case Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" }:
                break;
            case Scalar scalar:
                node.Text = scalar.Value;
                break;
            case SequenceStart:
                node.Items = [];
                while (!parser.TryConsume<SequenceEnd>(out _))
                    node.Items.Add(ReadChild());
                break;
            default:
                node.Entries = [];
                while (!parser.TryConsume<MappingEnd>(out _))
                    node.Put(ReadChild().AsText(), ReadChild());
                break;
        }

        if (!start.Anchor.IsEmpty)
            anchors[start.Anchor] = node;
        return node;

        // Checked on the way down for this reader's stack, and on the way up for what aliases add.
        Node ReadChild()
        {
            var isAlias = parser.Current is AnchorAlias;
            var child = level < DocumentBudget.DeepestNesting ? Read(parser, anchors, budget, level + 1) : null;
            if (child is null || child.depth >= DocumentBudget.DeepestNesting)
                throw node.Fault(DocumentBudget.TooDeep);

            node.depth = Math.Max(node.depth, child.depth + 1);
            node.size += child.size;
            node.aliasLevels = Math.Max(node.aliasLevels, child.aliasLevels + (isAlias ? 1 : 0));
            return child;
        }
    }

    private void Put(string key, Node value)
    {
        if (key != "<<")
        {
            Entries![key] = value;
            return;
        }

        foreach (var (inherited, inheritedValue) in value.AsMap())
            Entries!.TryAdd(inherited, inheritedValue);
    }
}
