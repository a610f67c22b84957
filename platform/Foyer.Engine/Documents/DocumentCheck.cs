using System.Reflection;

namespace Foyer.Engine;

/// <summary>
/// The check that a scene, exemplar or asset document meets when it is loaded, for a build pipeline to run before it
/// writes anything: the same faults, in the same words. It needs no host, and loads and makes nothing.
/// </summary>
/// <param name="libraries">
/// The assemblies whose components and assets documents may name, in the order that the client gives its host, and the
/// game's modules after them.
/// </param>
public sealed class DocumentCheck(IEnumerable<Assembly> libraries)
{
    private readonly TypeCatalog types = new(libraries);

    /// <summary>Whether a file is a scene, an exemplar or an asset document, by its extension.</summary>
    public static bool IsDocument(string file) => AssetFormats.IsDocument(file);

    /// <summary>
    /// Checks a document as its load would, and gives the names of the assets that it names, each once, in order. Each
    /// must be one of the keys, exactly as written there.
    /// </summary>
    /// <exception cref="InvalidDataException">
    /// The document is wrong, or names an asset that is none of the keys; the message says where and why.
    /// </exception>
    public IReadOnlyList<string> Check(string file, byte[] bytes, IReadOnlySet<string> keys)
    {
        if (!IsDocument(file))
            throw new ArgumentException($"{file} is no scene, exemplar or asset document.", nameof(file));

        var document = Node.Parse(AssetFormats.Text(bytes));
        var recipes = Path.GetExtension(file).ToLowerInvariant() switch
        {
            SceneAsset.Extension => Blueprint.Check(document.AsList(), types),
            ".exemplar" => Blueprint.Check([document], types),
            _ => AssetRecipes(document),
        };

        foreach (var (name, kind, where) in recipes.NamedAssets)
        {
            if (!keys.Contains(name))
                throw where.Fault($"the {kind.Name} {name} is missing{Spelling.Hint(name, keys)}");
        }

        return [.. recipes.NamedAssets.Select(static asset => asset.Name).Distinct()];
    }

    private RecipeWriter AssetRecipes(Node document)
    {
        var recipes = new RecipeWriter([], source: null, types);
        recipes.CheckAsset(document, typeof(Asset));
        return recipes;
    }
}
