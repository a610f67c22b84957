using System.Reflection;

namespace Foyer.Engine;

/// <summary>
/// The component and asset types that documents may name. The engine is searched first, then the libraries, then the
/// game's modules; a type whose short name an earlier one has taken goes by its full name.
/// </summary>
internal sealed class TypeCatalog(IEnumerable<Assembly> libraries)
{
    private readonly IEnumerator<Assembly> unread = libraries.Prepend(typeof(TypeCatalog).Assembly).GetEnumerator();
    private readonly Queue<Assembly> unreadModules = new();
    private readonly Dictionary<string, Type> types = [];

    public static bool CanMake(Type type, Type kind) =>
        type is { IsAbstract: false, ContainsGenericParameters: false }
        && type.IsAssignableTo(kind)
        && type.GetConstructor(Type.EmptyTypes) is not null;

    /// <summary>Adds a module that was loaded at run time.</summary>
    public void Add(Assembly module) => unreadModules.Enqueue(module);

    /// <summary>The type of a name, which must be of the given kind.</summary>
    public Type Find(string name, Type kind, Node where)
    {
        while (!types.ContainsKey(name) && NextUnread() is { } assembly)
            Read(assembly);

        if (!types.TryGetValue(name, out var type))
            throw where.Fault($"the type {name} is unknown");
        return type.IsAssignableTo(kind) ? type : throw where.Fault($"{name} is no {kind.Name}");
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            // A module that was skipped takes down only the types that need it.
            return partly.Types.OfType<Type>();
        }
    }

    private Assembly? NextUnread() =>
        unread.MoveNext() ? unread.Current : unreadModules.TryDequeue(out var module) ? module : null;

    private void Read(Assembly assembly)
    {
        foreach (var type in LoadableTypes(assembly))
        {
            if (CanMake(type, typeof(Component)) || CanMake(type, typeof(Asset)))
            {
                types.TryAdd(type.Name, type);
                types.TryAdd(type.FullName!, type);
            }
        }
    }
}
