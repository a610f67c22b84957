namespace Foyer.Engine;

/// <summary>
/// How many nodes a YAML document may stand for once its aliases are followed. An alias stands for all that it names,
/// so without a bound a few hundred characters of aliases that name aliases stand for millions of objects. The bound
/// is a few times what the document could hold without aliases (about one and a half nodes a character at most), and
/// never less than <see cref="LeastNodes"/>, so that small documents may share freely. Every reader of YAML makes one
/// for each document that it reads, and counts against it.
/// </summary>
public sealed class DocumentBudget(string document)
{
    /// <summary>The nodes that any document may stand for, however short.</summary>
    public const long LeastNodes = 10_000;

    /// <summary>The nodes that each character of a document adds to its budget.</summary>
    public const long NodesPerCharacter = 4;

    /// <summary>The most nodes that the document may stand for.</summary>
    public long Nodes { get; } = LeastNodes + (NodesPerCharacter * document.Length);

    /// <summary>The nodes counted so far.</summary>
    public long Spent { get; private set; }

    /// <summary>Why a document that passes its budget is refused.</summary>
    public string Refusal => $"the document's aliases make it stand for more than {Nodes} nodes "
        + $"({LeastNodes}, and {NodesPerCharacter} a character)";

    /// <summary>Counts nodes that the document stands for: a node read, or all that an alias names.</summary>
    /// <returns>False once the count passes the budget.</returns>
    public bool Spend(long nodes) => (Spent += nodes) <= Nodes;
}
