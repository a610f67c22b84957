using System.Reflection;
using System.Runtime.Loader;

namespace Foyer.Engine;

/// <summary>The hot-update runtime: code that arrives as bytes, after the client was built.</summary>
public static class HotUpdate
{
    /// <summary>
    /// Loads a module for the rest of the run. It can use the client's assemblies and the other loaded modules, and
    /// documents can name its components and assets.
    /// </summary>
    /// <exception cref="BadImageFormatException">The bytes are no managed module.</exception>
    /// <exception cref="FileLoadException">Another module of that name has been loaded.</exception>
    public static Assembly LoadModule(byte[] image)
    {
        var module = Host.Current.Get<GameCode>().Context.LoadFromStream(new MemoryStream(image));
        Host.Current.Types.Add(module);
        return module;
    }

    /// <summary>
    /// Takes the metadata of a module that was built into the client. This runtime strips none, so nothing is left to
    /// add: the result says whether the content was made for the module that the client has.
    /// </summary>
    public static MetadataResult SupplementMetadata(byte[] image, MetadataMode mode) => BuiltModules.Check(image, mode);

    private sealed class GameCode : EngineService
    {
        private readonly FailedInitialisers failures;

        public GameCode() => failures = new FailedInitialisers(Context);

        // A context looks among its own assemblies first, then among the client's.
        public AssemblyLoadContext Context { get; } = new(nameof(GameCode));

        protected internal override void OnShutdown() => failures.Stop();
    }
}
