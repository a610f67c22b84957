using System.Globalization;
using EasyAsset;

namespace Foyer.Bench;

/// <summary>
/// A probe that times the client's frames and, once "Main" has arrived, loads a long clip asynchronously from an
/// archive that is not yet open, as game code would, and says how much memory the clip holds.
/// </summary>
internal sealed class LoadWatch : EngineService
{
    /// <summary>A line of its own: "Main" has arrived.</summary>
    public const string SceneMark = "SCENE";

    /// <summary>A line of its own: the clip is asked for from the next frame on.</summary>
    public const string AskedMark = "ASKED";

    /// <summary>Begins a line: the clip has arrived, with the bytes that it added to the heap and its samples' bytes.</summary>
    public const string ClipMark = "CLIP ";

    /// <summary>The key of the clip.</summary>
    public const string ClipKey = "Music";

    private int step;
    private long heapBefore;
    private AudioClip? clip;

    // Frames are timed by the other probe, which reports at the start of each frame before this one looks.
    public LoadWatch() => Host.Current.Get<FrameWatch>();

    protected override void OnPhase(FramePhase phase)
    {
        if (phase != FramePhase.Input)
            return;

        // Each step in a frame of its own: a collection's frame is reported in the next, before the mark that follows.
        switch (step)
        {
            case 0 when Scene.Find("Main") is not null:
                Console.WriteLine(SceneMark);
                heapBefore = GC.GetTotalMemory(forceFullCollection: true);
                step++;
                break;
            case 1:
                Console.WriteLine(AskedMark);
                Ask();
                step++;
                break;
            case 2 when clip is not null:
                var held = GC.GetTotalMemory(forceFullCollection: true) - heapBefore;
                var samples = (long)clip.Samples * clip.Channels * sizeof(float);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ClipMark}{held} {samples} {clip.Length}"));
                step++;
                break;
        }
    }

    private void Ask()
    {
        var manifest = new EngineBundleManifest();
        manifest.Load("bundles/bundles", "bundles");
        var host = new SceneObject("Probe").AddComponent<TaskHost>();
        host.SceneObject.KeepAcrossScenes();
        var loader = new AssetBundleLoader();
        loader.UseManifest(manifest, host);

        // The manifest has just closed every archive, so a worker opens the clip's and decodes it in the same wait.
        // From an archive already open, the clip would be decoded within this call, in this frame.
        loader.LoadAsync<AudioClip>(ClipKey, loaded => clip = loaded);
    }
}
