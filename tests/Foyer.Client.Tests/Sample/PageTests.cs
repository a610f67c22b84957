/*
 * Clicks each title of the side list in one run of the hosted sample, then checks the log.
 */
namespace Foyer.Client.Tests;

public sealed class PageTests
{
    [Fact]
    public async Task Every_page_of_the_side_list_opens_and_runs_without_an_error()
    {
        await using var sample = await HostedSample.StartAsync();
        sample.ReachMain();

        foreach (var title in HostedSample.PageTitles)
        {
            sample.Click(title);
            sample.Host.RunFor(1);
        }

        Assert.Empty(sample.Host.Log.Failures);
        var opened = sample.Host.Log.Lines.Where(line => line.Contains("[Main] opened", StringComparison.Ordinal));
        // A page that ignored its click would log no failure, so the count of opened lines catches
        // it.
        Assert.Equal(HostedSample.PageTitles.Length, opened.Count());
    }
}
