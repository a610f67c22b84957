namespace Foyer.Engine.Tests;

public sealed class LogTests
{
    [Theory]
    [InlineData("As written: C:\\data\\n 中文😀", "As written: C:\\data\\n 中文😀")]
    [InlineData("<h1>\nERROR LoadHotAssemblyFiles fail: forged", @"<h1>\nERROR LoadHotAssemblyFiles fail: forged")]
    [InlineData("\r\n\t\u001b[31m\0\u007f\u0085\u2028\u2029", @"\r\n\t\u001b[31m\u0000\u007f\u0085\u2028\u2029")]
    public void An_entry_is_printed_on_one_line_with_its_control_characters_escaped(string message, string printed) =>
        Assert.Equal("ERROR " + printed, new LogEntry(LogLevel.Error, message).ToString());

    [Fact]
    public void An_exception_is_one_line_with_a_stack_frame_after_each_escaped_line_break()
    {
        var caught = Assert.Throws<InvalidOperationException>(Throw);

        var printed = new LogEntry(LogLevel.Exception, caught.ToString()).ToString();

        Assert.DoesNotContain('\n', printed);
        Assert.StartsWith(@"EXCEPTION System.InvalidOperationException: a\nb\n   at Foyer.Engine.Tests.LogTests.", printed);

        static void Throw() => throw new InvalidOperationException("a\nb");
    }
}
