using Drevan;
using NetWork.SDK;
using UtilityLibs;

namespace Corvane;

/// <summary>Two typed dialogues, the record of what was said, and a text with links.</summary>
public sealed class TextPage : Page
{
    private static readonly string[] GuideLines =
    [
        "欢迎光临！远道而来，先到炉火边坐一坐，热茶马上就来。",
        "楼上还有一间朝南的客房，推开窗就能看见渡口和整条河。",
        "早饭七点开始。要是想赶头一班船，今晚记得告诉我。",
    ];

    private static readonly string[] PorterLines =
    [
        "行李交给我吧。楼梯有点陡，请扶好栏杆，跟着灯走。",
        "就是这一间了。夜里有什么需要，拉一下门边的铃绳就好。",
    ];

    private int guideLine;
    private int porterLine;

    public TypeWriter Guide { get; set; } = null!;

    public PlayText Porter { get; set; } = null!;

    public AutoTextChildList Steps { get; set; } = null!;

    public ScrollView History { get; set; } = null!;

    public Label HistoryText { get; set; } = null!;

    public SliderText Pace { get; set; } = null!;

    public HyperlinkText Terms { get; set; } = null!;

    public Label ChosenLink { get; set; } = null!;

    public void NextGuideLine()
    {
        var step = guideLine++ % GuideLines.Length;
        (Guide.characterName, Guide.content) = ("掌柜", GuideLines[step]);
        Guide.Play();
        Record(Guide.characterName, Guide.content);
        foreach (var (index, label) in Steps.Childs.Index())
            label!.Color = index == step ? Palette.Amber : Palette.Muted;
    }

    public void NextPorterLine()
    {
        (Porter.CharacterName, Porter.Content) = ("伙计", PorterLines[porterLine++ % PorterLines.Length]);
        Porter.Play();
        Record(Porter.CharacterName, Porter.Content);
    }

    public void ToTop() => History.ScrollToPosition(1);

    public void ToBottom() => History.ScrollViewToBottom();

    protected override void OnStart()
    {
        Pace.CallbackAction = milliseconds => Guide.interval = Porter.interval = milliseconds / 1000;
        Terms.hyperlickCallback = target => ChosenLink.Text = $"点击了链接：{target}";

        // The steps are collected at their own start, which comes after this one.
        CallLater(nameof(NextGuideLine), 0);
        CallLater(nameof(NextPorterLine), 0);
    }

    /// <summary>Follows the new line, unless the reader has scrolled back.</summary>
    private void Record(string speaker, string line)
    {
        var isAtEnd = History.VerticalPosition < 0.01f;
        HistoryText.Text += $"\n<color=#f0b45a>{speaker}</color>\n{line}";
        if (isAtEnd)
            ToBottom();
    }
}
