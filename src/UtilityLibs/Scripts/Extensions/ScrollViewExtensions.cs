using Foyer.Engine;
using Foyer.UI;

namespace UtilityLibs;

/// <summary>Scrolls a view from code.</summary>
public static class ScrollViewExtensions
{
    /// <summary>Scrolls to the bottom now, and again at the end of the frame, when the content has settled.</summary>
    public static void ScrollViewToBottom(this ScrollView? view)
    {
        if (view.Exists())
            view.StartTask(RefreshTwice(view));
    }

    /// <summary>Sets the position, from 0 at the left or bottom to 1, on each axis that the view scrolls on.</summary>
    public static void ScrollToPosition(this ScrollView view, float normalizedPosition)
    {
        if (view.ScrollsHorizontally)
            view.HorizontalPosition = normalizedPosition;
        if (view.ScrollsVertically)
            view.VerticalPosition = normalizedPosition;
    }

    private static IEnumerable<Wait> RefreshTwice(ScrollView view)
    {
        Refresh(view);
        yield return Wait.EndOfFrame;
        Refresh(view);
    }

    private static void Refresh(ScrollView view)
    {
        Canvas.UpdateAll();
        view.LayOutNow();
        view.VerticalPosition = 0;
        foreach (var fitter in view.SceneObject.ComponentsBelow<ContentFitter>())
        {
            fitter.FitWidth();
            fitter.FitHeight();
        }
    }
}
