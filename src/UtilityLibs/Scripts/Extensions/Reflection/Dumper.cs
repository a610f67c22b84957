using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using Foyer.Engine;

namespace UtilityLibs;

/// <summary>Writes objects out as text, for debugging.</summary>
public class Dumper
{
    private const BindingFlags Shown = BindingFlags.Instance | BindingFlags.Public;

    /// <summary>The public fields and properties, one a line. A property that fails is logged and left out.</summary>
    public static string Dump(object o)
    {
        var type = o.GetType();
        var text = new StringBuilder($"class {type} =\n{{\n", 1024);

        text.Append("fields:\n");
        foreach (var field in type.GetFields(Shown))
            text.Append(Line(field));

        text.Append("properties:\n");
        foreach (var property in type.GetProperties(Shown))
        {
            try
            {
                text.Append(Line(property));
            }
            catch (Exception failure)
            {
                Log.Error($"Dump exception: p.Name={property.Name}");
                Log.Exception(failure);
            }
        }

        return text.Append("}\n").ToString();

        string Line(MemberInfo member) => $"\t{member.Name} = {member.GetValue(o)},\n";
    }

    /// <summary>The value at a dotted path of public members; in full, unless it is a primitive or a text.</summary>
    public static string Dump(object o, string fieldName)
    {
        if (!TryWalk(o, fieldName, out var value))
            return NotFound(fieldName);

        return value is null or string || IsPlainNumber(value.GetType())
            ? $"{fieldName} = {value}"
            : $"{fieldName} =\n{Dump(value)}";
    }

    /// <summary>The value at a dotted path of public members, or <b>a text</b> that says there is none.</summary>
    public static object? FindField(object o, string fieldName) =>
        TryWalk(o, fieldName, out var value) ? value : NotFound(fieldName);

    /// <summary>Logs a message with the file, line and method that it comes from.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Debug(object? msg)
    {
        var caller = new StackFrame(1, needFileInfo: true);
        Log.Info($"[Debug] {msg} at {caller.GetFileName()}:{caller.GetFileLineNumber()}, {caller.GetMethod()?.Name}()");
    }

    /// <summary>
    /// A boolean, a character or a number of any width. The platform calls neither its 16-bit float nor its
    /// 128-bit and unbounded integers primitive, nor its decimal, but each is one number to read.
    /// </summary>
    private static bool IsPlainNumber(Type type) =>
        type.IsPrimitive
        || type.GetInterfaces().Any(static it => it.IsGenericType
            && it.GetGenericTypeDefinition() is var kind
            && (kind == typeof(IBinaryInteger<>) || kind == typeof(IFloatingPoint<>)));

    private static string NotFound(string path) => $"Field or Property {path} not found";

    private static bool TryWalk(object start, string path, out object? value)
    {
        value = start;
        foreach (var segment in path.Split('.'))
        {
            if (value!.GetType().FindMember(segment, Shown) is not { } member)
                return false;
            value = member.GetValue(value);
        }

        return true;
    }
}
