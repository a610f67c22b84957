using System.Reflection;

namespace Foyer.Engine;

/// <summary>
/// The component and asset types that documents may name. The engine is searched first, then the libraries, then the
/// game's modules; a type whose short name an earlier one has taken goes by its full name. Any thread may read it: a
/// scene that is loaded asynchronously is planned on a worker while the main thread adds modules.
/// </summary>
internal sealed class TypeCatalog
{
    private readonly Lock gate = new();
    private readonly IEnumerator<Assembly> unread;
    private readonly Queue<Assembly> unreadModules = new();
    private readonly Dictionary<string, Type> types = [];

    /// <summary>Made by each host, as its <see cref="Host.Types"/>.</summary>
    public TypeCatalog(IEnumerable<Assembly> libraries) => unread = WithEngine(libraries).GetEnumerator();

    public static bool CanMake(Type type, Type kind) =>
        type is { IsAbstract: false, ContainsGenericParameters: false }
        && type.IsAssignableTo(kind)
        && type.GetConstructor(Type.EmptyTypes) is not null;

    /// <summary>Adds a module that was loaded at run time.</summary>
    public void Add(Assembly module)
    {
        lock (gate)
            unreadModules.Enqueue(module);
    }

    /// <summary>The type of a name, which must be of the given kind.</summary>
    public Type Find(string name, Type kind, Node where)
    {
        lock (gate)
        {
            while (!types.ContainsKey(name) && NextUnread() is { } assembly)
                Read(assembly);

            if (!types.TryGetValue(name, out var type))
                throw where.Fault($"the type {name} is unknown{Nearest(name, kind)}");
            return type.IsAssignableTo(kind)
                ? type
                : throw where.Fault($"{name} is no {kind.Name}{Nearest(name, kind)}");
        }
    }

    /// <summary>The engine's own module, then the libraries: where the types that documents name come from.</summary>
    internal static IEnumerable<Assembly> WithEngine(IEnumerable<Assembly> libraries) =>
        libraries.Prepend(typeof(TypeCatalog).Assembly);

    /// <summary>The types of a module that a document may name: the components and assets that can be made.</summary>
    internal static IEnumerable<Type> Nameable(Assembly assembly) => LoadableTypes(assembly)
        .Where(static type => CanMake(type, typeof(Component)) || CanMake(type, typeof(Asset)));

    internal static IEnumerable<Type> LoadableTypes(Assembly assembly)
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

    /// <summary>
    /// "; did you mean Dial?" for the known type of the kind whose short name is nearest to the name's last part: a
    /// typo, a case slip, a missing or wrong namespace. Nothing when none is near.
    /// </summary>
    private string Nearest(string name, Type kind)
    {
        while (NextUnread() is { } assembly)
            Read(assembly);

        var known = types.Values.Distinct().Where(type => type.IsAssignableTo(kind));
        return Spelling.Hint(name[(name.LastIndexOfAny(['.', '+']) + 1)..], known, static type => type.Name, NameOf);
    }

    /// <summary>The name that a document gives a type: its short name, unless an earlier type has taken it.</summary>
    private string NameOf(Type type) => types[type.Name] == type ? type.Name : type.FullName!;

    private Assembly? NextUnread() =>
        unread.MoveNext() ? unread.Current : unreadModules.TryDequeue(out var module) ? module : null;

    private void Read(Assembly assembly)
    {
        foreach (var type in Nameable(assembly))
        {
            types.TryAdd(type.Name, type);
            types.TryAdd(type.FullName!, type);
        }
    }
}
