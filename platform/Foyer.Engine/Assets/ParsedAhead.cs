using System.Collections.Concurrent;

namespace Foyer.Engine;

/// <summary>
/// Documents parsed on a worker before they are loaded, such as the first window's while the window opens. A load on
/// the main thread takes the nodes of a text that is exactly the same, once, instead of parsing it again.
/// </summary>
internal static class ParsedAhead
{
    private static readonly ConcurrentDictionary<string, Node> Documents = new(StringComparer.Ordinal);

    /// <summary>Parses a text on any thread. A wrong one is left for its load to find and report as always.</summary>
    public static void Add(string text)
    {
        try
        {
            Documents.TryAdd(text, Node.Parse(text));
        }
        catch (InvalidDataException)
        {
        }
    }

    /// <summary>The nodes of a text: those parsed ahead for it, if there are any, else parsed now.</summary>
    public static Node Parse(string text) =>
        !Documents.IsEmpty && Documents.TryRemove(text, out var node) ? node : Node.Parse(text);
}
