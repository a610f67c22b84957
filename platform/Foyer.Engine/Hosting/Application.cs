namespace Foyer.Engine;

/// <summary>
/// The running application: its folders, its settings and its end. The folders and settings stay fixed during a run,
/// so any thread may read them, and any thread may ask the run to end; the rest belongs on the main thread.
/// </summary>
public static class Application
{
    /// <summary>The installation, read-only.</summary>
    public static string InstallFolder => Host.Running.Options.InstallFolder;

    /// <summary>The content shipped with the installation, read-only.</summary>
    public static string StreamingAssetsFolder => Path.Combine(InstallFolder, "streaming-assets");

    /// <summary>The writable folder that outlasts the run.</summary>
    public static string PersistentDataFolder => Host.Running.Options.DataFolder;

    /// <summary>Whether frames go on while the window is put away.</summary>
    public static bool RunsInBackground
    {
        get => Host.Current.RunsInBackground;
        set => Host.Current.RunsInBackground = value;
    }

    /// <summary>
    /// Stands for the run that is going on, on any thread: what is read once a run is kept with it, and read anew when
    /// a later run's token differs.
    /// </summary>
    public static object Run => Host.Running.Token;

    /// <summary>A setting of the installation, or null. Settings may be secrets: never log one.</summary>
    public static string? Setting(string name) => Host.Running.Options.Settings.GetValueOrDefault(name);

    /// <summary>Ends the run after this frame.</summary>
    public static void Quit() => Host.Running.Quit();
}
