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
    public void WithStackTrace_replaces_the_trace_by_the_callers()
    {
        var error = new Error("lost", "elsewhere");

        Assert.Same(error, error.WithStackTrace());
        Assert.StartsWith("\nat ", error.StackTrace);
        Assert.Contains(nameof(WithStackTrace_replaces_the_trace_by_the_callers), error.StackTrace);
        Assert.DoesNotContain("elsewhere", error.StackTrace);
    }
}
