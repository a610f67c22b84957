using Errors;

namespace UtilityLibs.Tests;

public sealed class ErrorTests
{
    [Fact]
    public void The_trace_shows_in_ToString_but_not_in_the_conversion_to_text()
    {
        Error plain = "lost";
        var traced = new Error("lost", "here");

        Assert.Equal(("", "lost"), (plain.StackTrace, plain.ToString()));
        Assert.Equal(("lost", "lost\nhere"), ((string)traced, traced.ToString()));
        Assert.Equal("lost\n", new Error("lost", "").ToString());
    }

    [Fact]
    public void WithStackTrace_replaces_the_trace_by_one_line_for_each_of_the_callers_frames()
    {
        var error = new Error("lost", "elsewhere");

        Assert.Same(error, error.WithStackTrace());
        var firstFrames = error.StackTrace.Count(static character => character == '\n');
        error.WithStackTrace();

        Assert.Equal(firstFrames, error.StackTrace.Count(static character => character == '\n'));
        Assert.StartsWith("\n", error.StackTrace);
        Assert.DoesNotContain("elsewhere", error.StackTrace);
        var frames = error.StackTrace.Split('\n')[1..];
        Assert.All(frames, frame => Assert.Matches(@"^at .+ in .*\(\d+\)$", frame));
        Assert.Matches(
            $@"^at .*{nameof(WithStackTrace_replaces_the_trace_by_one_line_for_each_of_the_callers_frames)}.* in .*"
                + $@"{nameof(ErrorTests)}\.cs\([1-9]\d*\)$",
            frames[1]);
        Assert.Equal("lost" + error.StackTrace, error.ToString());
    }
}
