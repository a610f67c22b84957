namespace UtilityLibs;

/// <summary>A typed dialogue with a button of its choice, whose lines last a minimum time.</summary>
public class PlayText : TypedDialogue
{
    /// <summary>The seconds of real time, from the start of the typing, before which the end is held back.</summary>
    public float minDuration;

    /// <summary>The name of the input button that hurries and confirms.</summary>
    public string Key = DefaultButton;

    /// <summary>The speaker's name; null or empty for none.</summary>
    public string? CharacterName;

    /// <summary>The text to type, one code unit at a time, markup included.</summary>
    public string? Content;

    private protected override (string? Speaker, string? Text) Line => (CharacterName, Content);

    private protected override string Button => Key;

    private protected override float ShortestTime => minDuration;
}
