using System.Collections;
using System.Reflection;

namespace Foyer.Engine;

/// <summary>
/// Turns a document's values into recipes, checking each against the type it is meant for. Whatever can be wrong with
/// a document thus shows once, when it is loaded, and never when it is instantiated. It may run on a worker: the assets
/// that the document names are only noted, and <see cref="LoadAssets"/> loads or makes them on the main thread.
/// </summary>
internal sealed class RecipeWriter
{
    private readonly IReadOnlyList<ObjectPlan> objects;
    private readonly AssetSource? source;
    private readonly TypeCatalog types;
    private readonly ILookup<string, int> indicesById;

    // In the order they must run: an asset that another one's fields name comes before it.
    private readonly List<Action> assetLoads;

    // Until they are loaded, for a check that loads nothing.
    private readonly List<(string Name, Type Kind, Node Where)> named;

    /// <summary>A writer for the main thread, which looks types up in the host's catalogue.</summary>
    public RecipeWriter(IReadOnlyList<ObjectPlan> objects, AssetSource? source)
        : this(objects, source, Host.Current.Types, [], [])
    {
    }

    /// <summary>A writer for any thread, which looks types up in a catalogue.</summary>
    public RecipeWriter(IReadOnlyList<ObjectPlan> objects, AssetSource? source, TypeCatalog types)
        : this(objects, source, types, [], [])
    {
    }

    private RecipeWriter(
        IReadOnlyList<ObjectPlan> objects,
        AssetSource? source,
        TypeCatalog types,
        List<Action> assetLoads,
        List<(string Name, Type Kind, Node Where)> named)
    {
        (this.objects, this.source, this.types, this.assetLoads, this.named) =
            (objects, source, types, assetLoads, named);
        indicesById = objects.Index().ToLookup(it => it.Item.Id, it => it.Index);
    }

    /// <summary>How to set the fields of an object of a type.</summary>
    public Action<object, Component[][]> Fields(Node fields, Type owner)
    {
        var steps = fields.AsMap().Select(entry => Field(owner, entry.Key, entry.Value)).ToList();
        return (target, instance) => steps.ForEach(step => step(target, instance));
    }

    /// <summary>The assets that the recipes written so far name by name, with where, until they are loaded.</summary>
    public IReadOnlyList<(string Name, Type Kind, Node Where)> NamedAssets => named;

    /// <summary>Checks "Type: { fields }" as <see cref="NewAsset"/> would, making nothing.</summary>
    public void CheckAsset(Node node, Type kind) => _ = AssetMaker(node, kind);

    /// <summary>Makes the asset that "Type: { fields }" describes, and the assets that it names. Main thread only.</summary>
    public Asset NewAsset(Node node, Type kind)
    {
        var make = AssetMaker(node, kind);
        LoadAssets();
        return make();
    }

    /// <summary>
    /// Loads, or makes, the assets that the recipes written so far name, which they then give. Main thread only: it
    /// opens files and runs the constructors and setters of the game's own assets.
    /// </summary>
    public void LoadAssets()
    {
        var loads = assetLoads.ToArray();
        assetLoads.Clear();
        named.Clear();
        Array.ForEach(loads, static load => load());
    }

    private static Recipe Constant(object? value) => _ => value;

    private static Type? ArgumentOf(Type eventType) => eventType switch
    {
        { IsGenericType: true } when eventType.GetGenericTypeDefinition() == typeof(ConfiguredEvent<>) =>
            eventType.GenericTypeArguments[0],
        { BaseType: { } parent } => ArgumentOf(parent),
        _ => null,
    };

    private Action<object, Component[][]> Field(Type owner, string name, Node node)
    {
        var member = StoredMember.Find(owner, name) ?? throw node.Fault(
            $"{owner.Name} has no stored field {name}{Spelling.Hint(name, StoredMember.Names(owner))}");
        if (member.Type.IsAssignableTo(typeof(EventBase)))
            return Event(member, node);

        var set = member.Set ?? throw node.Fault($"{owner.Name}.{name} cannot be set");
        var recipe = Value(node, member.Type);
        return (target, instance) => set(target, recipe(instance));
    }

    private Recipe Value(Node node, Type type)
    {
        if (node.IsNothing)
            return Constant(null);

        type = Nullable.GetUnderlyingType(type) ?? type;
        var generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;

        if (Scalars.Covers(type) && node.Text is not null)
            return Constant(Scalars.Read(node, type));
        if (type.IsAssignableTo(typeof(Asset)))
            return AssetRecipe(node, type);
        if (type.IsAssignableTo(typeof(EngineObject)))
            return Reference(node, type).Recipe;
        if (type == typeof(AnimationCurve))
            return Curve(node);
        if (ListTypes.ItemOf(type) is not null)
            return Sequence(node, type);
        if (generic == typeof(Dictionary<,>) && type.GenericTypeArguments[0] == typeof(string))
            return Map(node, type);
        return node.Items is null ? Record(node, type) : Tuple(node, type);
    }

    /// <summary>An asset by name, or made from "Type: { fields }", once <see cref="LoadAssets"/> has run.</summary>
    private Recipe AssetRecipe(Node node, Type kind)
    {
        Asset? asset = null;
        var make = node.Text is { } name ? () => FindAsset(name, kind) : (Func<Asset?>)AssetMaker(node, kind);
        if (node.Text is not null)
            named.Add((node.Text, kind, node));
        assetLoads.Add(() => asset = make());
        return _ => asset;
    }

    /// <summary>Checks "Type: { fields }" at once; what it returns makes the asset, after the assets that it names.</summary>
    private Func<Asset> AssetMaker(Node node, Type kind)
    {
        var (typeName, fields) = node.AsTyped();
        var type = types.Find(typeName, kind, node);
        var fill = new RecipeWriter([], source, types, assetLoads, named).Fields(fields, type);
        return () =>
        {
            var asset = (Asset)Activator.CreateInstance(type)!;
            fill(asset, []);
            asset.OnLoaded();
            return asset;
        };
    }

    private Asset? FindAsset(string name, Type kind)
    {
        var asset = source?.Load(name, kind) ?? Host.Current.Get<AssetLibrary>().Load(name, kind);
        if (asset is null)
            Log.Error($"The {kind.Name} {Log.Excerpt(name)} is missing; a document in {(object?)source ?? "memory"} needs it.");
        return asset;
    }

    /// <summary>"Id" is an object, or its first component that fits; "Id:Type" picks the component.</summary>
    private (Type Type, Recipe Recipe) Reference(Node node, Type wanted)
    {
        var parts = node.AsText().Split(':', 2);
        var index = indicesById[parts[0]].ToList() switch
        {
            [var only] => only,
            [] => throw node.Fault($"no object is called {parts[0]}"),
            _ => throw node.Fault($"several objects are called {parts[0]}; give one an id"),
        };

        if (parts is [_, var typeName])
            wanted = types.Find(typeName, wanted, node);
        else if (wanted.IsAssignableFrom(typeof(SceneObject)))
            return (typeof(SceneObject), instance => instance[index][0].SceneObject);

        var components = objects[index].Components;
        var place = components.FindIndex(component => component.Type.IsAssignableTo(wanted));
        return place >= 0
            ? (components[place].Type, instance => instance[index][place])
            : throw node.Fault($"{parts[0]} has no {wanted.Name}");
    }

    private Recipe Sequence(Node node, Type type)
    {
        var itemType = ListTypes.ItemOf(type)!;
        var items = node.AsList().ConvertAll(item => Value(item, itemType));
        return instance => ListTypes.Make(type, [.. items.Select(item => item(instance))]);
    }

    private Recipe Curve(Node node)
    {
        var keys = Sequence(node, typeof(CurveKey[]));
        return instance => new AnimationCurve((CurveKey[])keys(instance)!);
    }

    private Recipe Map(Node node, Type type)
    {
        var valueType = type.GenericTypeArguments[1];
        var entries = node.AsMap().Select(it => (it.Key, Recipe: Value(it.Value, valueType))).ToList();
        return instance =>
        {
            var map = (IDictionary)Activator.CreateInstance(type)!;
            entries.ForEach(entry => map[entry.Key] = entry.Recipe(instance));
            return map;
        };
    }

    /// <summary>A list of numbers, such as a vector: the arguments of the constructor that takes as many.</summary>
    private static Recipe Tuple(Node node, Type type)
    {
        var items = node.AsList();
        var constructor = Array.Find(type.GetConstructors(), candidate =>
            candidate.GetParameters() is var parameters
            && parameters.Length == items.Count
            && parameters.All(static parameter => parameter.ParameterType.IsPrimitive));
        if (constructor is null || !type.IsValueType)
            throw node.Fault($"{items.Count} values make no {type.Name}");

        var arguments = items.Zip(constructor.GetParameters(), (item, it) => Scalars.Read(item, it.ParameterType));
        return Constant(constructor.Invoke([.. arguments]));
    }

    private Recipe Record(Node node, Type type)
    {
        if (Scalars.Covers(type) || !(type.IsValueType || TypeCatalog.CanMake(type, type)))
            throw node.Fault($"this is no {type.Name}");

        var fill = Fields(node, type);
        return instance =>
        {
            var record = Activator.CreateInstance(type)!;
            fill(record, instance);
            return record;
        };
    }

    private Action<object, Component[][]> Event(StoredMember member, Node node)
    {
        var calls = node.AsList().ConvertAll(call => Call(call, ArgumentOf(member.Type)));
        return (target, instance) =>
        {
            if (member.Get(target) is not EventBase configured)
                member.Set!(target, configured = (EventBase)Activator.CreateInstance(member.Type)!);
            calls.ForEach(call => configured.Configure(call(instance)));
        };
    }

    /// <summary>
    /// "{ target, call, with }" calls a public method or sets a public property. Without "with", it gets the event's
    /// own value if it takes one.
    /// </summary>
    private Func<Component[][], Action<object?>> Call(Node node, Type? eventArgument)
    {
        var map = node.AsMap();
        var with = map.GetValueOrDefault("with");
        if (!map.TryGetValue("target", out var targetNode) || !map.TryGetValue("call", out var nameNode)
            || map.Count > (with is null ? 2 : 3))
        {
            throw node.Fault("a call has the keys target, call and, if need be, with");
        }

        var (type, target) = Reference(targetNode, typeof(EngineObject));
        var name = nameNode.AsText();
        var method = (with is null
            ? Find(it => it is [var only] && only.ParameterType.IsAssignableFrom(eventArgument)) ?? Find(it => it is [])
            : Find(it => it is [_])) ?? throw node.Fault($"{type.Name} has no public {name} that fits this call");
        var argument = with is null ? null : Value(with, method.GetParameters()[0].ParameterType);

        return instance => value =>
        {
            if (target(instance) is EngineObject receiver && receiver.Exists())
                NamedMethods.Call(method, receiver, argument is null ? value : argument(instance));
        };

        MethodInfo? Find(Func<ParameterInfo[], bool> fits) =>
            NamedMethods.Find(type, name, it => it.IsPublic && fits(it.GetParameters()))
            ?? NamedMethods.Find(type, "set_" + name, it => it.IsPublic && fits(it.GetParameters()));
    }
}
