/*
 * Plays the sound page of the hosted sample and judges it mostly by listening to the host's
 * output: sound after each button, the level of a tune's bass note, and silence once the page is
 * closed.
 */
using Audio;
using Foyer.UI;

namespace Foyer.Client.Tests;

public sealed class SoundPageTests
{
    // The bass notes that the two tunes begin with.
    internal const double Morning = 130.81;
    internal const double Night = 110;

    [Fact]
    public async Task The_page_changes_tunes_speaks_rings_keeps_the_volume_and_falls_silent_when_closed()
    {
        await using var sample = await HostedSample.StartAsync();
        var host = sample.Host;
        sample.ReachMain();
        sample.Click("声音");
        foreach (var button in new[] { "播放语音", "铃声", "高八度", "倒放", "鼓点三下" })
        {
            sample.Click(button);
            host.RunFor(0.2);
            Assert.False(host.Listen(1).IsSilent(), button);
        }

        sample.Click("晨光");
        sample.Click("立即切换");
        sample.Click("夜航");
        Assert.InRange(host.Listen(0.5).Level(Night), 0.3, 1);
        sample.Click("先淡出再淡入");
        sample.Click("晨光");
        Assert.Contains("正在换到《晨光》", HostedSample.Texts);

        // The middle of the slider stands for half the volume, hence 0.5 here and again in the
        // stored preference after the page has closed.
        host.Click(Search.All<Slider>().Last().RectTransform.ScreenCenter);
        Assert.Equal(0.5, AudioManager.Instance!.SoundVolume, 0.01);
        sample.Click("首页");
        host.RunFor(1);
        Assert.True(host.Listen(3).IsSilent());
        Assert.Equal(0.5, PreferenceStore.GetFloat("SFXVol"), 0.01);
        Assert.Empty(host.Log.Failures);
    }
}
