/*
 * Builds every release, then lays the results out as a client and its server need them: the base
 * build as an installation, each later one as a patch holding only what changed. Pack runs the
 * steps in order and carries the list of published files from one release to the next, since each
 * patch is the difference from the release before it. The chain of versions is written last. The
 * fingerprint it returns lets PlayerData notice that the packed files differ from last time.
 */
using BuildTool;
using UtilityLibs;

namespace Foyer.Sample;

/// <summary>Stands in for a studio's build pipeline. The same code, content and keys give the same bytes.</summary>
public static class Packer
{
    /// <summary>Writes the installation and the site anew, and returns a fingerprint of all that they hold.</summary>
    public static string Pack(SampleFolder folder, LaunchKeys keys, AccountKeys accountKeys)
    {
        // Build.Copy does not overwrite, so files left from an earlier run would make it throw.
        Array.ForEach([folder.Builds, folder.Install, folder.Site], Folders.Delete);
        // Each release writes to a folder of its own, so they can be built in parallel. AsOrdered
        // keeps the oldest first, which builds[0] and the comparison of neighbours below rely on.
        var builds = Release.All.AsParallel().AsOrdered()
            .Select(release => Build.Make(release, keys, accountKeys, Folders.Create(folder.Builds, release.Version)))
            .ToArray();

        // No voice is installed: the first patch brings the one that the player chooses.
        var published = builds[0].Files.Where(static file => Content.LanguageOf(file.name!) is null).ToArray();
        WriteInstallation(builds[0], published, folder.Install);
        foreach (var build in builds[1..])
        {
            // Voices were left out of the published list, so the first patch carries them even
            // where their bytes match the base build. A file that a release drops is not recorded.
            var changed = build.Files.ExceptBy(published.Select(Identity), Identity).ToArray();
            WritePatch(build, changed, folder.Site);
            // The whole build, not just the changed files: the next patch assumes that this one
            // has been applied.
            published = build.Files;
        }

        WriteVersionChain(folder.Site);
        return MD5Helper.FromString(string.Concat(builds.SelectMany(static build => build.Files).Select(Identity)));
    }

    /// <summary>
    /// The version and patch number stay out of this, because they differ in every release and
    /// would put every file into every patch.
    /// </summary>
    private static string Identity(PatchVersionAssetsManifestInfo file) => $"{file.name}:{file.hash}";

    private static void WriteInstallation(Build build, PatchVersionAssetsManifestInfo[] files, string install)
    {
        var streamingAssets = Path.Combine(install, "streaming-assets");
        build.Copy(files, Folders.Create(streamingAssets, Build.ArchiveRoot));
        File.WriteAllText(Path.Combine(streamingAssets, "version"), build.Release.Version);
    }

    private static void WritePatch(Build build, PatchVersionAssetsManifestInfo[] files, string site)
    {
        var list = new PatchVersionAssetsManifest { Version = build.Release.Version, PatchVer = build.Release.Patch };
        foreach (var group in files.GroupBy(static file => Content.LanguageOf(file.name!)))
        {
            // The null group holds the files for everyone. "voice-Japanese" goes under "Japanese"
            // instead, though its file is copied to the same folder.
            if (group.Key is { } language)
                list.ExtraAssets[language] = [.. group];
            else
                list.Assets.AddRange(group);
        }

        var folder = Folders.Create(site, Endpoints.Patch, Endpoints.Platform, "Patches", build.Release.PatchFolder);
        build.Copy(files, folder);
        PatchVersionAssetsManifest.Save(Path.Combine(folder, "patch_assets_Manifest.yaml"), list).ThrowIfAny();
    }

    private static void WriteVersionChain(string site)
    {
        var chain = new VersionsCorrelationManifest();
        foreach (var (index, release) in Release.All.Index())
        {
            // Gives 1.0.0 to 1.1.0, 1.1.0 to 1.2.0, and an empty next version for the last.
            chain.VersionsCorrelation[release.Version] = new VersionsCorrelationManifestInfo
            {
                version = release.Version,
                pathVersion = release.PatchFolder,
                nextVersion = Release.All.ElementAtOrDefault(index + 1)?.Version ?? "",
            };
        }

        var path = Path.Combine(site, Endpoints.Static, Endpoints.Platform, "versions_correlation_manifest.yaml");
        VersionsCorrelationManifest.Save(path, chain).ThrowIfAny();
    }
}
