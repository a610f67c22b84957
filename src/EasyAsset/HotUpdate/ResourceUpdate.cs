using Foyer.Engine;
using Foyer.UI;

namespace EasyAsset;

/// <summary>
/// The patch window. It shows the splash, asks once for the voice language, checks the installed version against the
/// server's and, when the launcher asks, brings the content up to date. This file holds what the player sees.
/// </summary>
public partial class ResourceUpdate : Behaviour
{
    private const float SecondsPerSplashPage = 3;
    private const string ChineseVoice = "ChineseSimplified";

    /// <summary>The chosen voice languages.</summary>
    public List<string> languages = [];

    /// <summary>The line that names what is going on.</summary>
    public Label title = null!;

    /// <summary>The progress counter, or a word on what went wrong.</summary>
    public Label tip = null!;

    /// <summary>The progress bar.</summary>
    public Slider? slider;

    /// <summary>The message box.</summary>
    public SceneObject MessgeBox = null!;

    /// <summary>The message box's text.</summary>
    public Label MexssgeBoxContent = null!;

    /// <summary>The message box's confirming button.</summary>
    public Button? MessgeButton;

    /// <summary>The message box's refusing button, which always quits.</summary>
    public Button MessgeButtonNo = null!;

    /// <summary>The splash's second page.</summary>
    public SceneObject? Desc;

    /// <summary>The splash's first page.</summary>
    public SceneObject? Logo;

    /// <summary>The splash's background.</summary>
    public SceneObject? LogoBg;

    /// <summary>The panel that asks for the voice language.</summary>
    public SceneObject? voiceSelectUI;

    /// <summary>The language chosen on the panel.</summary>
    public string selectVoice = ChineseVoice;

    /// <summary>The file that lists the installed voice languages, separated by ','.</summary>
    public static string GetExtraAssetsPath() => DataFolder.Languages;

    /// <summary>The splash, then the voice choice or the version check.</summary>
    public IEnumerable<Wait> StartLog()
    {
        Show(LogoBg, Logo);
        Hide(Desc, slider?.SceneObject);
        yield return Wait.Seconds(SecondsPerSplashPage);

        Hide(Logo);
        Show(Desc);
        yield return Wait.Seconds(SecondsPerSplashPage);

        Show(slider?.SceneObject);
        Hide(LogoBg);
        yield return Wait.NextFrame;

        if (CheckDefaultLanguage())
            Show(voiceSelectUI);
        else
            yield return Wait.For(CheckVersion());
    }

    /// <summary>True when the player has <b>yet to choose</b> a language; otherwise reads the chosen ones.</summary>
    public bool CheckDefaultLanguage()
    {
        if (!File.Exists(GetExtraAssetsPath()) || LanguageFile.Read(GetExtraAssetsPath()) is not { } chosen)
            return true;

        languages = chosen;
        return false;
    }

    /// <summary>The panel's toggle for Chinese voices.</summary>
    public void OnToggleVoiceChine(bool isOn) => OnToggleVoice(nameof(OnToggleVoiceChine), isOn, ChineseVoice);

    /// <summary>The panel's toggle for Japanese voices.</summary>
    public void OnToggeleVoiceJapan(bool isOn) => OnToggleVoice(nameof(OnToggeleVoiceJapan), isOn, "Japanese");

    /// <summary>The panel's button: stores the choice and starts the check. Unstored, the panel stays.</summary>
    public void OnBtnVoiceOk()
    {
        if (!LanguageFile.TryWrite(GetExtraAssetsPath(), selectVoice))
        {
            SetMessgeBox("无法保存语音设置，请检查存储空间后重试", null);
            return;
        }

        languages.Add(selectVoice);
        StartTask(CheckVersion());
        Hide(voiceSelectUI);
    }

    /// <summary>Shows the message box. Confirming runs the action and then hides the box; refusing quits.</summary>
    public void SetMessgeBox(string content, Action? onOk)
    {
        MexssgeBoxContent.Text = content;
        if (MessgeButton.Exists())
        {
            MessgeButton.Clicked.RemoveAdded();
            MessgeButton.Clicked.Add(onOk + (() => Hide(MessgeBox)));
        }

        Show(MessgeBox);
    }

    /// <inheritdoc/>
    protected override void OnWake() => Hide(MessgeBox, voiceSelectUI);

    /// <inheritdoc/>
    protected override void OnStart()
    {
        SetUrl();
        MessgeButtonNo.Clicked.Add(Application.Quit);

        var downloader = Host.Current.Get<Downloader>();
        downloader.AllowsCaching = false;
        downloader.ReceiveBufferSize = 512 * 1024;

        StartTask(StartLog());
    }

    private static void Show(params ReadOnlySpan<SceneObject?> parts) => SetActive(parts, true);

    private static void Hide(params ReadOnlySpan<SceneObject?> parts) => SetActive(parts, false);

    private static void SetActive(ReadOnlySpan<SceneObject?> parts, bool isActive)
    {
        foreach (var part in parts)
        {
            if (part.Exists())
                part.IsActive = isActive;
        }
    }

    private void OnToggleVoice(string toggle, bool isOn, string language)
    {
        Log.Info($"{toggle} isOn:{isOn}");
        if (isOn)
            selectVoice = language;
    }
}
