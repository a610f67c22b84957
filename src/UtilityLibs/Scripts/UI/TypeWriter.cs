using UtilityLibs;

/// <summary>A typed dialogue that listens to the button "Fire1".</summary>
public class TypeWriter : TypedDialogue
{
    /// <summary>The speaker's name; null or empty for none.</summary>
    public string? characterName;

    /// <summary>The text to type, one code unit at a time, markup included.</summary>
    public string? content;

    private protected override (string? Speaker, string? Text) Line => (characterName, content);
}
