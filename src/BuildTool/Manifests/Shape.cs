using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace BuildTool;

/// <summary>How a type appears in a manifest: as a scalar, a list, a map, or a record of public fields.</summary>
internal sealed class Shape
{
    private static readonly ConcurrentDictionary<Type, Shape> Known = new();

    private Shape(Type type)
    {
        Type = type;
        IsScalar = type.IsValueType || type == typeof(string);
        IsList = type.IsAssignableTo(typeof(IList));
        Default = type.IsValueType ? Activator.CreateInstance(type) : null;
        if (type.IsAssignableTo(typeof(ICollection)))
        {
            Element = Of(type.GenericTypeArguments[^1]);
        }
        else if (!IsScalar)
        {
            foreach (var field in type.GetFields().Where(it => !it.IsStatic).OrderBy(it => it.MetadataToken))
                Fields.Add(field.Name, (field, Of(field.FieldType)));
        }
    }

    public Type Type { get; }

    public bool IsScalar { get; }

    public bool IsList { get; }

    /// <summary>The value that a record leaves out of its document.</summary>
    public object? Default { get; }

    /// <summary>What a list or a map holds; null for the other shapes.</summary>
    public Shape? Element { get; }

    /// <summary>A record's fields, in the order of their declaration.</summary>
    public OrderedDictionary<string, (FieldInfo Field, Shape Shape)> Fields { get; } = [];

    public static Shape Of(Type type) => Known.GetOrAdd(type, static type => new Shape(type));

    public object Create() => Activator.CreateInstance(Type)!;
}
