using Foyer.Sample;
using Foyer.UI;

namespace Foyer.Client.Tests;

public sealed class FirstStartTests
{
    [LinuxFact]
    public async Task A_new_player_chooses_a_voice_is_patched_and_reaches_Main_with_the_latest_code()
    {
        await using var play = await Playthrough.StartAsync();

        play.ClickUntil("日语语音", answer: "OnToggeleVoiceJapan isOn:True");
        Assert.Empty(play.Deployment.Server.Requests);
        play.Click("确定", answer: "[Main] running: content 1.2.0, code 3");

        var fetched = play.Deployment.Server.Requests.Select(Path.GetFileName).ToArray();
        Assert.Contains("voice-Japanese", fetched);
        Assert.DoesNotContain("voice-ChineseSimplified", fetched);

        play.Twin.Host.RunUntil(() => Picture() is { Sprite: not null });
        Assert.Contains("1.2.0", HostedSample.Texts);
        Assert.Contains("こんにちは、ようこそ。", HostedSample.Texts);

        // The top of the picture is the sky of the last patch.
        var frame = Picture()!.RectTransform;
        var (x, y) = play.InWindow(frame.ScreenCenter + (frame.Rect.Size * new Vector2(-0.25f, 0.494f)));
        var sky = Release.All[^1].Scenery.Zenith;
        play.Window.WaitFor(shot => Math.Abs(shot[x, y].R - sky.Red) + Math.Abs(shot[x, y].B - sky.Blue) < 8);

        play.Window.Close();
        Assert.Equal(0, play.Client.WaitForExit());
        Assert.DoesNotContain(play.Client.Lines, line => line.Split(' ')[0] is "ERROR" or "EXCEPTION");

        static Image? Picture() => Search.All<Image>().FirstOrDefault(image => image.Name == "Picture");
    }
}
