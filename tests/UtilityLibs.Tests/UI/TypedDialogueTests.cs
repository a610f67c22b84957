/*
 * Checks how TypeWriter and PlayText reveal text, wait for confirmation and then report their end
 * through onStop. AddDialogue builds a dialogue whose end raises the shared stops counter, and
 * Press feeds one key and advances one frame. The tests count frames, so the frame inside Press
 * belongs to every timing that follows it.
 */
using Foyer.UI;

namespace UtilityLibs.Tests;

public sealed class TypedDialogueTests : UITest
{
    private int stops;

    [Fact]
    public void The_text_is_typed_in_real_time_and_ends_a_frame_after_the_reader_confirms()
    {
        var writer = AddDialogue<TypeWriter>(it => (it.characterName, it.content) = ("向导", "欢迎光临"));
        GameTime.Scale = 0;
        // Skipping before Play must not carry over: ten frames later only two more characters have
        // appeared.
        writer.Skip();
        writer.Play();
        Assert.Equal(("向导", "欢"), (writer.characterNameText!.Text, writer.contentText!.Text));
        Assert.True(writer.dialogueBox!.IsActive);

        Game.Step(10);
        Assert.Equal("欢迎光", writer.contentText.Text);
        // Long enough to finish the text, which then waits for the reader instead of stopping.
        Game.RunFor(5);
        Press(InputKey.MouseLeft);
        Assert.Equal(0, stops);
        Game.Step();
        Assert.Equal(1, stops);
    }

    [Fact]
    public void One_press_hurries_the_later_characters_and_confirms_but_not_a_line_that_was_restarted()
    {
        var writer = AddDialogue<TypeWriter>(it => (it.characterName, it.content) = ("向导", "欢迎"));
        writer.Play();
        // This hurries only the first line; the replay below starts again at normal speed.
        writer.Skip();
        (writer.characterName, writer.content, writer.skipSpeed) = ("", "请往这边走", 9);
        writer.Play();
        Assert.Equal((false, "向导"), (writer.characterNameBox!.IsActive, writer.characterNameText!.Text));

        // The wait already running keeps its five frames, so after four the text is still one
        // character. The other four then arrive on frames five to eight, and this same press also
        // confirms the end on frame nine.
        Press(InputKey.MouseLeft);
        Game.Step(3);
        Assert.Equal("请", writer.contentText!.Text);
        Game.Step(4);
        Assert.Equal(("请往这边走", 0), (writer.contentText.Text, stops));
        Game.Step();
        Assert.Equal(1, stops);
        Game.RunFor(1);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void PlayText_listens_to_its_own_button_and_holds_the_end_back()
    {
        var text = AddDialogue<PlayText>(it => (it.Content, it.Key, it.interval) = ("再会", "Space", 0));
        text.Play();
        Assert.Equal("再会", text.contentText!.Text);
        // The key is Space, so a mouse click must not end the dialogue.
        Game.Click(default);
        Game.RunFor(1);
        Assert.Equal(0, stops);

        (text.minDuration, text.playOnEnable, text.Enabled) = (5, true, false);
        text.Enabled = true;
        // Pressed early, the confirmation is remembered until the five second minimum has passed.
        Press(InputKey.Space);
        Game.RunFor(4.9);
        Assert.Equal(0, stops);
        Game.RunFor(0.2);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void A_missing_text_or_label_and_an_unknown_button_are_each_logged_once()
    {
        AddDialogue<PlayText>(it => it.Content = null).Play();
        AddDialogue<PlayText>(it => it.contentText = null).Play();
        // Empty content is accepted, unlike null, so only the unknown button is reported.
        AddDialogue<PlayText>(it => (it.Content, it.Key) = ("", "Spacebar")).Play();
        Game.RunFor(1);

        Assert.Equal(
            [
                "[PlayText] Element has no content!",
                "[PlayText] Element has no contentText!",
                "There is no input button 'Spacebar'.",
            ],
            Game.Log.Failures);
    }

    /// <summary>A dialogue that takes five frames a character.</summary>
    private T AddDialogue<T>(Action<T> configure)
        where T : TypedDialogue, new() => Add<T>(it =>
    {
        (it.characterNameText, it.contentText, it.interval) = (Add<Label>(), Add<Label>(), 0.09f);
        (it.characterNameBox, it.dialogueBox) = (it.characterNameText.SceneObject, it.contentText.SceneObject);
        // Hidden at first, so a test can see Play activate it.
        it.dialogueBox.IsActive = false;
        it.onStop!.Add(() => stops++);
        // Runs last so that a test can override the defaults above, even with null.
        configure(it);
    });

    private void Press(InputKey key)
    {
        Game.Engine.Input.Press(key);
        Game.Step();
    }
}
