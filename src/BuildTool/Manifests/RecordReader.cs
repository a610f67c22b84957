using System.Collections;
using System.Globalization;
using Foyer.Engine;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace BuildTool;

/// <summary>
/// Reads YAML straight into records. The records' types lead the way, so no document can make it go deeper than they
/// do, or make it create anything else.
/// </summary>
internal sealed class RecordReader(IParser parser, DocumentBudget budget)
{
    private readonly Dictionary<AnchorName, (object? Value, Shape Shape, long Nodes, int Levels)> anchors = [];

    // The nodes that the document stands for so far, aliases followed, which the budget counts with their levels; and
    // the levels of aliases, one within another, in the value being read.
    private long nodes;
    private int aliasLevels;

    /// <summary>The record of a document, or null for an empty one. Throws at whatever does not fit.</summary>
    public static T? Read<T>(string yaml)
        where T : class
    {
        var parser = new Parser(new StringReader(yaml.TrimStart('\uFEFF')));
        parser.Consume<StreamStart>();
        if (!parser.TryConsume<DocumentStart>(out _))
            return null;

        var record = new RecordReader(parser, DocumentBudget.OfManifest(yaml)).ReadValue(Shape.Of(typeof(T)));
        parser.Consume<DocumentEnd>();
        parser.Consume<StreamEnd>();
        return (T?)record;
    }

    private static object Convert(string text, Type type) => type == typeof(DateTime)
        ? DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind)
        : System.Convert.ChangeType(text, type, CultureInfo.InvariantCulture);

    private static YamlException Fault(ParsingEvent where, string message) => new(where.Start, where.End, message);

    private object? ReadValue(Shape shape)
    {
        if (parser.TryConsume<AnchorAlias>(out var alias))
        {
            if (!anchors.TryGetValue(alias.Value, out var anchored) || anchored.Shape != shape)
                throw Fault(alias, $"No {shape.Type.Name} is anchored as {alias.Value}.");

            // The alias shares its record, but whoever walks or writes the record meets it as often as it is named.
            if (!budget.SpendAlias(anchored.Nodes, anchored.Levels))
                throw Refused(alias);
            nodes += anchored.Nodes;
            aliasLevels = Math.Max(aliasLevels, anchored.Levels + 1);
            return anchored.Value;
        }

        var (nodesBefore, outerLevels) = (nodes, aliasLevels);
        aliasLevels = 0;
        var start = parser.Consume<NodeEvent>();
        Spend(start, 1);
        var value = start switch
        {
            // A list or a map without a value is an empty one, so that its users need no test for null.
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" or "Null" or "NULL" } =>
                shape.Element is null ? shape.Default : shape.Create(),
            Scalar scalar when shape.IsScalar => Convert(scalar.Value, shape.Type),
            SequenceStart when shape.IsList => ReadList(shape),
            MappingStart when !shape.IsScalar && !shape.IsList => ReadMapping(shape),
            _ => throw Fault(start, $"This is no {shape.Type.Name}."),
        };
        if (!start.Anchor.IsEmpty)
            anchors[start.Anchor] = (value, shape, nodes - nodesBefore, aliasLevels);
        aliasLevels = Math.Max(outerLevels, aliasLevels);
        return value;
    }

    private void Spend(ParsingEvent where, long count)
    {
        nodes += count;
        if (!budget.Spend(count))
            throw Refused(where);
    }

    private YamlException Refused(ParsingEvent where) => Fault(where, $"Refused, since {budget.Refusal}.");

    private IList ReadList(Shape shape)
    {
        var list = (IList)shape.Create();
        while (!parser.TryConsume<SequenceEnd>(out _))
            list.Add(ReadValue(shape.Element!));
        return list;
    }

    private object ReadMapping(Shape shape)
    {
        var target = shape.Create();
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = parser.Consume<Scalar>();
            Spend(key, 1);
            if (target is IDictionary map)
                map[key.Value] = ReadValue(shape.Element!);
            else if (shape.Fields.TryGetValue(key.Value, out var member))
                member.Field.SetValue(target, ReadValue(member.Shape));
            else
                throw Fault(key, $"{shape.Type.Name} has no field {key.Value}.");
        }

        return target;
    }
}
