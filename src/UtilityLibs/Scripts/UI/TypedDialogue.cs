using Foyer.Engine;
using Foyer.UI;

namespace UtilityLibs;

/// <summary>
/// A dialogue box that types its text in real time and then waits for the reader. One press of the button both hurries
/// the rest of the text and confirms its end.
/// </summary>
public abstract class TypedDialogue : Behaviour
{
    /// <summary>The frame of the speaker's name, shown only when there is a name.</summary>
    public SceneObject? characterNameBox;

    /// <summary>The box that <see cref="Play"/> activates. Hiding it again is left to <see cref="onStop"/>.</summary>
    public SceneObject? dialogueBox;

    /// <summary>The label for the speaker's name.</summary>
    public Label? characterNameText;

    /// <summary>The label that is typed into.</summary>
    public Label? contentText;

    /// <summary>The seconds after each character.</summary>
    public float interval = 0.02f;

    /// <summary>How many times faster the typing goes once it is hurried.</summary>
    public float skipSpeed = 1;

    /// <summary>Whether <see cref="Play"/> is called each time the component is enabled.</summary>
    public bool playOnEnable;

    /// <summary>Raised once the text is complete and the reader has confirmed it.</summary>
    public ConfiguredEvent? onStop = new();

    private protected const string DefaultButton = "Fire1";

    private bool skip;

    private protected TypedDialogue() { }

    /// <summary>Who says what.</summary>
    private protected abstract (string? Speaker, string? Text) Line { get; }

    /// <summary>The name of the input button that hurries and confirms.</summary>
    private protected virtual string Button => DefaultButton;

    /// <summary>The seconds before which a line does not end.</summary>
    private protected virtual float ShortestTime => 0;

    /// <summary>Types the text from its beginning; a line that was still running never raises its end.</summary>
    public void Play()
    {
        var (speaker, content) = Line;
        if (!dialogueBox.Exists() || !Required.IsSet(contentText, this) || !Required.IsSet(content, this))
            return;

        StopTasks();
        StartTask(Say(dialogueBox, speaker, contentText, content));
    }

    /// <summary>Does what a press of the button does.</summary>
    public void Skip() => skip = true;

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        if (playOnEnable)
            Play();
    }

    private IEnumerable<Wait> Say(SceneObject box, string? speaker, Label label, string text)
    {
        box.IsActive = true;
        ShowName(speaker);
        var earliestEnd = GameTime.Real + ShortestTime;
        (label.Text, skip) = ("", false);

        for (var length = 1; length <= text.Length; length++)
        {
            label.Text = text[..length];
            var next = GameTime.Real + (skip ? interval * (1 / skipSpeed) : interval);
            while (next > GameTime.Real)
                yield return ListenForAFrame();
        }

        while (!skip || earliestEnd > GameTime.Real)
            yield return ListenForAFrame();
        onStop?.Invoke();

        // The line counts as running until the frame after its end.
        yield return Wait.NextFrame;
    }

    private Wait ListenForAFrame()
    {
        skip = skip || Input.WasPressed(Button);
        return Wait.NextFrame;
    }

    private void ShowName(string? speaker)
    {
        var hasName = !string.IsNullOrEmpty(speaker);
        if (characterNameBox.Exists())
            characterNameBox.IsActive = hasName;
        if (hasName && characterNameText.Exists())
            characterNameText.Text = speaker;
    }
}
