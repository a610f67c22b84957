using System.Reflection;
using System.Runtime.Loader;
using Foyer.Engine;

namespace BuildTool;

/// <summary>The check that the client gives a game's documents, for a packer that runs beside a copy of the client.</summary>
public static class GameDocuments
{
    /// <summary>
    /// A check that knows the types of the client's assemblies and of the game's modules. The modules are loaded apart,
    /// so that a packer can check the documents of several builds of one module.
    /// </summary>
    /// <param name="clientFolder">The published client, whose assemblies this process can load.</param>
    /// <param name="moduleFiles">The game's modules, as built.</param>
    public static DocumentCheck Check(string clientFolder, IEnumerable<string> moduleFiles)
    {
        // The client's own names never collide, so their order does not matter; the game's come after them, as in a run.
        var libraries = Directory.GetFiles(clientFolder, "*.dll").Order(StringComparer.Ordinal)
            .Select(ClientAssembly).OfType<Assembly>().ToList();
        var game = new AssemblyLoadContext("Game", isCollectible: true);
        var modules = moduleFiles.Select(file => game.LoadFromAssemblyPath(Path.GetFullPath(file))).ToList();
        return new DocumentCheck([.. libraries, .. modules]);
    }

    /// <summary>An assembly of the client, as this process has it, or from the client's folder; null for no assembly.</summary>
    private static Assembly? ClientAssembly(string file)
    {
        AssemblyName name;
        try
        {
            name = AssemblyName.GetAssemblyName(file);
        }
        catch (BadImageFormatException)
        {
            return null;
        }

        try
        {
            return AssemblyLoadContext.Default.LoadFromAssemblyName(name);
        }
        catch (FileNotFoundException)
        {
            return AssemblyLoadContext.Default.LoadFromAssemblyPath(Path.GetFullPath(file));
        }
    }
}
