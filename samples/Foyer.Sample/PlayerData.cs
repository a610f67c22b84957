namespace Foyer.Sample;

internal static class PlayerData
{
    /// <summary>
    /// A studio never changes a version that it has published, but rebuilding the sample does just that, and a client
    /// that has the latest version would keep its old code. So when the packed files differ from last time, the
    /// player goes back to the base build and patches again. The voice choice and the preferences stay.
    /// </summary>
    public static void KeepInStep(SampleFolder folder, string fingerprint)
    {
        var lastPacked = Path.Combine(folder.Root, "fingerprint");
        if (File.Exists(lastPacked) && File.ReadAllText(lastPacked) == fingerprint)
            return;

        File.Delete(Path.Combine(Folders.Create(folder.Data), "version"));
        Folders.Delete(Path.Combine(folder.Data, Build.ArchiveRoot));
        File.WriteAllText(lastPacked, fingerprint);
    }
}
