/*
 * Checks that a log entry prints on one line whatever its message holds, and that a logged
 * exception quotes its own and its inner message as excerpts.
 */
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

        // The exception's text has real line breaks, both in its message and before each stack
        // frame; all must come out as a backslash and an n.
        var printed = new LogEntry(LogLevel.Exception, caught.ToString()).ToString();

        Assert.DoesNotContain('\n', printed);
        Assert.StartsWith(@"EXCEPTION System.InvalidOperationException: a\nb\n   at Foyer.Engine.Tests.LogTests.", printed);

        static void Throw() => throw new InvalidOperationException("a\nb");
    }

    [Theory]
    [InlineData(1_100, 2_000)] // the inner message goes on from the outer one
    [InlineData(2_000, 1_100)] // the outer message goes on from the inner one
    [InlineData(10, 5_000)]
    public void Each_message_of_an_exception_is_quoted_as_an_excerpt(int outerLength, int innerLength)
    {
        // Numbered blocks of five characters, 5,000 in all, make each stretch of the text
        // distinct, so an excerpt cut at the wrong place cannot match by chance.
        var text = string.Concat(Enumerable.Range(0, 1_000).Select(static it => $"{it:D4}|"));
        var inner = new FormatException(text[..innerLength]);
        using var log = new LogCapture();

        Log.Exception(new InvalidOperationException(text[..outerLength], inner));

        var printed = Assert.Single(log.Entries).Message;
        Assert.Contains(Log.Excerpt(text[..outerLength]), printed);
        Assert.Contains(Log.Excerpt(text[..innerLength]), printed);
        // Two excerpts, the type names and the rest must fit into three excerpt lengths, however
        // long the messages are.
        Assert.InRange(printed.Length, 0, 3 * Log.ExcerptLength);
    }
}
