using System.Globalization;

namespace Foyer.Engine.Tests;

/// <summary>
/// A job is waited for within the frame until three quarters of the shortest of the last eight frames have gone. The
/// frames' lengths and the time spent in the frame are the stepped clock's, so each case is exact: a job that is
/// waited for in vain stays unfinished until the test finishes it.
/// </summary>
public sealed class FramePaceTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly TaskHost owner = TestHost.Spawn<TaskHost>();
    private readonly FramePace pace;

    public FramePaceTests() => pace = host.Engine.Get<FramePace>();

    public void Dispose() => host.Dispose();

    /// <summary>Frames in milliseconds, "8x20" for eight of 20 ms; then the time that the frame has spent.</summary>
    [Theory]
    [InlineData("8x20", 0, true)]
    [InlineData("8x20", 14.9, true)]
    [InlineData("8x20", 15, false)]
    [InlineData("7x20000 2", 1.4, true)]
    [InlineData("7x20000 2", 1.5, false)]
    [InlineData("2 8x20000", 14_000, true)]
    public void A_finished_job_is_taken_within_the_frame_until_three_quarters_of_the_shortest_have_gone(
        string frames, double spent, bool isTaken)
    {
        Frames(frames);
        host.Clock.Advance(TimeSpan.FromMilliseconds(spent));

        var task = owner.StartTask(Awaiting(Task.CompletedTask));

        Assert.Equal(isTaken, task.IsDone);
        host.Step();
        Assert.True(task.IsDone);
    }

    /// <summary>
    /// The first job ends on a worker a little after it was asked for, most likely while the frame waits; it is taken
    /// within the frame whenever it ends in the 15 s that the frame can spare.
    /// </summary>
    [Fact]
    public void A_job_is_waited_for_while_the_frame_can_spare_it_and_no_longer()
    {
        Frames("8x20000");
        var job = Job();
        var ending = Task.Run(async () =>
        {
            await Task.Delay(50);
            job.SetResult();
        });
        var task = owner.StartTask(Awaiting(job.Task));
        Assert.True(task.IsDone);
        Workers.Await(ending);

        Frames("8x20");
        host.Clock.Advance(TimeSpan.FromMilliseconds(14));
        job = Job();
        task = owner.StartTask(Awaiting(job.Task));
        Assert.False(task.IsDone);

        job.SetResult();
        host.RunUntil(() => task.IsDone);
        Assert.Empty(host.Log.Failures);
    }

    /// <summary>The job fails within the frame, or after the wait has given the frame back.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_job_that_fails_fails_the_step_with_its_own_exception(bool failsWithinTheFrame)
    {
        Frames("8x20");
        var job = Job();
        if (failsWithinTheFrame)
            job.SetException(new IOException("the disk is gone"));
        else
            host.Clock.Advance(TimeSpan.FromMilliseconds(15));

        var isGoneOn = false;
        owner.StartTask(Steps());
        job.TrySetException(new IOException("the disk is gone"));
        host.RunUntil(() => host.Log.Failures.Length > 0);

        Assert.StartsWith("System.IO.IOException: the disk is gone", Assert.Single(host.Log.Failures));
        Assert.False(isGoneOn);

        IEnumerable<Wait> Steps()
        {
            yield return Wait.For(pace.Await(job.Task));
            isGoneOn = true;
        }
    }

    private static TaskCompletionSource Job() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    private IEnumerable<Wait> Awaiting(Task job)
    {
        yield return Wait.For(pace.Await(job));
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private void Frames(string lengths)
    {
        foreach (var part in lengths.Split(' '))
        {
            var (count, length) = part.Split('x') is [var times, var each]
                ? (Number(times), Number(each))
                : (1, Number(part));
            for (var i = 0; i < count; i++)
            {
                host.Clock.Advance(TimeSpan.FromMilliseconds(length));
                host.Engine.RunFrame();
            }
        }
    }
}
