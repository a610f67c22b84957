namespace Foyer.Engine;

/// <summary>
/// How many nodes a YAML document may stand for once its aliases are followed, and how deeply it may nest. An alias
/// stands for all that it names, so without a bound a few hundred characters of aliases that name aliases stand for
/// millions of objects. Every reader of YAML makes one for each document that it reads, and counts against it.
/// </summary>
/// <remarks>
/// A document may stand for <see cref="LeastNodes"/>, so that small documents may share freely, and a number of nodes
/// more for each of its characters. An alias of a tree that holds no aliases counts the tree's nodes: a scene whose
/// 5,000 objects each merge one block of 150 lines stands for about 6 nodes a character, and a forest of 5,000
/// aliases of one tree of four leaves for about 8. Each level of aliases within what an alias names counts its nodes
/// once more, since only aliases that name aliases multiply: six levels of tenfold aliases stand for a million objects
/// in 542 characters, over 2,000 nodes a character before the levels count.
/// </remarks>
public sealed class DocumentBudget
{
    /// <summary>The nodes that any document may stand for, however short.</summary>
    public const long LeastNodes = 10_000;

    /// <summary>The nodes that each character of a scene, an exemplar or an asset adds to its budget.</summary>
    public const long NodesPerCharacter = 128;

    /// <summary>
    /// The nodes that each character of a manifest adds to its budget. The build writes manifests, and has no need to
    /// share a record: without aliases a document holds one and a half nodes a character at most.
    /// </summary>
    public const long ManifestNodesPerCharacter = 4;

    /// <summary>How deeply a document may nest, aliases followed: a scene's objects take two levels each.</summary>
    public const int DeepestNesting = 2048;

    private readonly long rate;
    private long spent;

    /// <summary>The budget of a scene, an exemplar or an asset.</summary>
    public DocumentBudget(string document)
        : this(document, NodesPerCharacter)
    {
    }

    private DocumentBudget(string document, long rate) =>
        (this.rate, Nodes) = (rate, LeastNodes + (rate * document.Length));

    /// <summary>The most nodes that the document may stand for.</summary>
    public long Nodes { get; }

    /// <summary>Why a document that passes its budget is refused.</summary>
    public string Refusal => $"the document's aliases make it stand for more than {Nodes} nodes "
        + $"({LeastNodes}, and {rate} a character; an alias of aliases counts once more for each level)";

    /// <summary>Why a document that nests too deeply is refused.</summary>
    public static string TooDeep => $"the document is nested too deeply: more than {DeepestNesting} levels";

    /// <summary>The budget of a manifest.</summary>
    public static DocumentBudget OfManifest(string manifest) => new(manifest, ManifestNodesPerCharacter);

    /// <summary>Counts nodes that the document stands for: a node read.</summary>
    /// <returns>False once the count passes the budget.</returns>
    public bool Spend(long nodes) => (spent += nodes) <= Nodes;

    /// <summary>
    /// Counts an alias: the nodes that it names, once for itself and once more for each level of aliases among them
    /// (none when they hold no alias).
    /// </summary>
    /// <returns>False once the count passes the budget.</returns>
    public bool SpendAlias(long nodes, int levels) => Spend(nodes * (1L + levels));
}
