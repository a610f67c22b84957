/*
 * Fills the home page's cards at start with the content version, the code edition and the
 * installed voices with their greetings. The two voice cards are filled again each time the
 * download raises Ended.
 */
using Drevan;
using Halvick;
using Ostrel;

namespace K4Game;

/// <summary>Shows what the patches brought: the content, the code and the voice.</summary>
internal sealed class HomePage : Page
{
    public Label Welcome { get; set; } = null!;

    public Fact ContentVersion { get; set; } = null!;

    public Fact CodeVersion { get; set; } = null!;

    public Fact Voices { get; set; } = null!;

    public Fact Greeting { get; set; } = null!;

    public VoiceDownload Download { get; set; } = null!;

    protected override void OnStart()
    {
        Welcome.Text = Edition.Welcome;
        ContentVersion.Value = InstalledContent.Version;
        CodeVersion.Value = $"第 {Edition.Number} 版";
        Download.Ended += ShowVoices;
        ShowVoices();
    }

    private void ShowVoices()
    {
        // Voice.Installed reads its file anew on each access, so a voice added by a download
        // appears here without a restart.
        Voices.Value = string.Join('、', Voice.Installed.Select(static voice => voice.Title));
        Greeting.Value = string.Join('　', Voice.Installed.Select(static voice => voice.Greeting));
    }
}
