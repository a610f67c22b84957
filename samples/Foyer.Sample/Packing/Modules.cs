using System.Runtime.InteropServices;
using UtilityLibs;

namespace Foyer.Sample;

/// <summary>Stores the modules of the launcher's two lists, in the form in which it reads them.</summary>
internal static class Modules
{
    public static void Write(Release release, LaunchKeys keys, string folder)
    {
        var modules = OfGame(release).Concat(AOTGenericReferences.PatchedAOTAssemblyList.Select(ClientModule));
        foreach (var module in modules)
        {
            var storedName = MD5Helper.FromString(Path.GetFileName(module));
            File.WriteAllBytes(Path.Combine(folder, storedName), keys.Seal(File.ReadAllBytes(module)));
        }
    }

    /// <summary>The files of the game's modules, as the release builds them.</summary>
    public static IEnumerable<string> OfGame(Release release) =>
        Launch.HotAssemblyFiles.Select(name => GameModule(name, release));

    private static string GameModule(string name, Release release)
    {
        var project = name == "K4Game.dll" ? release.GameProject : Path.GetFileNameWithoutExtension(name);
        return Path.Combine(Folders.OutputOf(project), name);
    }

    /// <summary>The client's own modules lie beside it; those of the class library come with the runtime.</summary>
    private static string ClientModule(string name)
    {
        var own = Path.Combine(Folders.Client, name);
        return File.Exists(own) ? own : Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), name);
    }
}
