/*
 * Compares a supplied assembly image with the module of the same name among the application's own
 * assemblies. The public Check parses the image, and the private one finds the built file and
 * compares build ids or, in Superset mode, type names. The answer is a MetadataResult, also for a
 * damaged image.
 */
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Runtime.InteropServices;

namespace Foyer.Engine;

/// <summary>The modules that the client was built with. They are read as files: a check loads no code.</summary>
internal static class BuiltModules
{
    /// <summary>
    /// Full paths, split once; without the runtime's list no name matches, and the answer is
    /// NotInBuild.
    /// </summary>
    private static readonly string[] Files =
        (AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES") as string ?? "").Split(Path.PathSeparator);

    public static MetadataResult Check(byte[] image, MetadataMode mode)
    {
        try
        {
            // The array is wrapped, not copied, so it must not change during the check. Metadata
            // is decoded as it is read, so damage may surface late; hence the try spans the whole
            // comparison.
            using var supplied = new PEReader(ImmutableCollectionsMarshal.AsImmutableArray(image));
            return supplied.HasMetadata && Metadata(supplied) is { IsAssembly: true } metadata
                ? Check(metadata, mode)
                : MetadataResult.NotAModule;
        }
        catch (Exception damaged) when (damaged is BadImageFormatException or OverflowException)
        {
            return MetadataResult.NotAModule;
        }
    }

    private static MetadataResult Check(MetadataReader supplied, MetadataMode mode)
    {
        var fileName = supplied.GetString(supplied.GetAssemblyDefinition().Name) + ".dll";
        if (Array.Find(Files, path => Path.GetFileName(path) == fileName) is not { } file)
            return MetadataResult.NotInBuild;

        using var module = new PEReader(File.OpenRead(file));
        var built = Metadata(module);
        // Superset compares names only, not members: with A.X and A.Y built, a supplied A.X, A.Y
        // and A.Z fits, but A.X and A.Z does not.
        var fits = BuildId(supplied) == BuildId(built)
            || (mode == MetadataMode.Superset && TypeNames(supplied).IsSupersetOf(TypeNames(built)));
        return fits ? MetadataResult.Ok : MetadataResult.Mismatch;
    }

    private static MetadataReader Metadata(PEReader module) => module.GetMetadataReader(MetadataReaderOptions.None);

    private static Guid BuildId(MetadataReader module) => module.GetGuid(module.GetModuleDefinition().Mvid);

    // The types that the compiler makes up are named anew by every build.
    private static HashSet<string> TypeNames(MetadataReader module) =>
    [
        .. module.TypeDefinitions
            .Select(module.GetTypeDefinition)
            .Where(static type => !type.IsNested)
            .Select(type => $"{module.GetString(type.Namespace)}.{module.GetString(type.Name)}")
            .Where(static name => !name.Contains('<')),
    ];
}
