using Drevan;
using EasyAsset;

namespace Halvick;

/// <summary>Offers the voice that the player lacks. Closing the page stops the download; the next resumes it.</summary>
public sealed class VoiceDownload : Element
{
    /// <summary>Raised when a download has ended, however it went.</summary>
    public event Action? Ended;

    public ActionButton Button { get; set; } = null!;

    public Label Status { get; set; } = null!;

    private static Voice? Missing => Voice.All.Except(Voice.Installed).FirstOrDefault();

    public void Fetch()
    {
        Button.Interactable = false;
        Status.Text = "正在统计资源";
        new ExtraAssetsUpdate(this, Missing!.Language, Finish, ShowProgress).StartDownload();
    }

    protected override void OnStart() => Offer("还可以添加另一种语音");

    private void ShowProgress(int fetched, int total) => Status.Text = $"正在下载 {fetched}/{total}";

    // The downloader tells of no failure; a voice that is still missing does.
    private void Finish()
    {
        Offer("下载失败，请重试");
        Ended?.Invoke();
    }

    private void Offer(string statusIfMissing)
    {
        (Button.Interactable, Button.Text, Status.Text) = Missing is { } voice
            ? (true, $"下载{voice.Title}语音", statusIfMissing)
            : (false, "已全部下载", "没有其他语音了");
    }
}
