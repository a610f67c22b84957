using Errors;

namespace UtilityLibs;

/// <summary>Where the copy operations report how far they are.</summary>
public interface IProgress
{
    /// <summary>Shows a step, with a progress from 0 to 1. The copy operations ignore the result.</summary>
    Error? ShowProgress(string title, string text, float progress);

    /// <summary>The operation has ended, well or badly.</summary>
    void ClearProgress();
}
