/*
 * Turns a record into YAML that RecordReader can parse. Write opens the document and passes the
 * record to WriteValue, which picks a form by runtime type and recurses into list items. Maps and
 * records both go through WriteMapping, which sends keys and values back to WriteValue. All of
 * them share one emitter, so each start event needs its end event.
 */
using System.Collections;
using System.Globalization;
using System.Text.RegularExpressions;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace BuildTool;

/// <summary>Writes records as block-style YAML, without the fields that hold their type's default.</summary>
internal sealed partial class RecordWriter(IEmitter emitter)
{
    /// <summary>Words and three-part versions: texts that no YAML reader takes for a number, a flag or null.</summary>
    [GeneratedRegex(@"\A(?!(?i:null|true|false|yes|no|on|off|y|n)\z)(\p{L}[\w./-]*|\d+(\.\d+){2,})\z")]
    private static partial Regex PlainText { get; }

    public static string Write(object? record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var text = new StringWriter { NewLine = "\n" };
        var emitter = new Emitter(text, EmitterSettings.Default.WithNewLine(text.NewLine));
        emitter.Emit(new StreamStart());
        emitter.Emit(new DocumentStart());
        new RecordWriter(emitter).WriteValue(record);
        emitter.Emit(new DocumentEnd(isImplicit: true));
        emitter.Emit(new StreamEnd());
        return text.ToString();
    }

    private void WriteValue(object? value)
    {
        switch (value)
        {
            // Quoted, because RecordReader takes a plain empty scalar for null.
            case "":
                WriteScalar("", ScalarStyle.SingleQuoted);
                break;
            case string text:
                // The version "1.2.3" stays plain, while "1.5", "true" and "null" are quoted; a
                // plain null would be read back as no text.
                WriteScalar(text, PlainText.IsMatch(text) ? ScalarStyle.Plain : ScalarStyle.DoubleQuoted);
                break;
            case null:
                WriteScalar("null");
                break;
            case bool flag:
                WriteScalar(flag ? "true" : "false");
                break;
            // RecordReader also parses with the invariant culture, and "o" keeps a DateTime's kind
            // and fraction for its RoundtripKind.
            case IFormattable scalar:
                WriteScalar(scalar.ToString(scalar is DateTime ? "o" : null, CultureInfo.InvariantCulture));
                break;
            case IList list:
                emitter.Emit(new SequenceStart(default, default, isImplicit: true, SequenceStyle.Block));
                foreach (var item in list)
                    WriteValue(item);
                emitter.Emit(new SequenceEnd());
                break;
            case IDictionary map:
                WriteMapping(map.Keys.Cast<string>().Select(key => (key, map[key])));
                break;
            default:
                // A number of 0 is left out, but an empty string or list is written, since the
                // default of their shapes is null.
                WriteMapping(
                    from member in Shape.Of(value.GetType()).Fields
                    let content = member.Value.Field.GetValue(value)
                    where !Equals(content, member.Value.Shape.Default)
                    select (member.Key, content));
                break;
        }
    }

    private void WriteMapping(IEnumerable<(string Key, object? Value)> entries)
    {
        emitter.Emit(new MappingStart(default, default, isImplicit: true, MappingStyle.Block));
        foreach (var (key, value) in entries)
        {
            // Keys get the same quoting as values, so a map key "1.5" is quoted too.
            WriteValue(key);
            WriteValue(value);
        }

        emitter.Emit(new MappingEnd());
    }

    private void WriteScalar(string text, ScalarStyle style = ScalarStyle.Plain) =>
        emitter.Emit(new Scalar(default, default, text, style, isPlainImplicit: true, isQuotedImplicit: true));
}
