/*
 * Downloads the second voice in the hosted sample and follows it by the texts on show, from
 * progress to greeting.
 */
namespace Foyer.Client.Tests;

public sealed class VoiceDownloadTests
{
    [Fact]
    public async Task The_home_page_fetches_the_second_voice_with_its_progress_and_greets_in_it()
    {
        await using var sample = await HostedSample.StartAsync();
        sample.ReachMain();

        sample.Click("下载日语语音");
        // Only the part before the slash is compared, so the total after it may be any number.
        sample.Host.RunUntil(() => HostedSample.Texts.Any(text => text.Split('/')[0] == "正在下载 0"));
        sample.Host.RunUntil(() => HostedSample.Texts.Contains("中文、日语"));

        Assert.Contains(HostedSample.Texts, text => text.Contains("こんにちは", StringComparison.Ordinal));
        Assert.Empty(sample.Host.Log.Failures);
    }
}
