using Foyer.UI;

namespace Foyer.Bench;

/// <summary>A probe that opens each page of "Main", lets it rest, and counts what the main thread allocates.</summary>
internal sealed class PageTour : EngineService
{
    /// <summary>Begins a line with the bytes of a page's idle frames, drawing included, then its title.</summary>
    public const string Mark = "IDLE";

    public const string End = "Every page was seen.";
    public const int IdleFrames = 120;

    // The longest that a page plays by itself is the five seconds of the lanterns.
    private const float SecondsToSettle = 6;

    public PageTour()
    {
        var guide = new SceneObject(nameof(PageTour));
        guide.KeepAcrossScenes();
        guide.AddComponent<TaskHost>().StartTask(Tour());
    }

    private static IEnumerable<Wait> Tour()
    {
        SceneObject? list;
        while ((list = Search.WithTag("SideList")) is null)
            yield return Wait.NextFrame;

        foreach (var row in list.ComponentsBelow<Button>().ToList())
        {
            row.Clicked.Invoke();
            yield return Wait.Seconds(SecondsToSettle);

            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < IdleFrames; frame++)
                yield return Wait.NextFrame;
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Console.WriteLine($"{Mark} {bytes} {row.SceneObject.ComponentsBelow<Label>().First().Text}");
        }

        Console.WriteLine(End);
        Application.Quit();
    }
}
