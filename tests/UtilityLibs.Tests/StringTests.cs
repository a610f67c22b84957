/*
 * Checks the text helpers: cutting ranges out of strings, joining and capitalising, splitting
 * labels, and measuring text in a font. Strings can't change, so a pop returns the part taken and
 * hands the remainder back through an out parameter. Only the measuring test needs a TestHost.
 */
namespace UtilityLibs.Tests;

public sealed class StringTests
{
    [Theory]
    [InlineData("key=value=x", 0, "key", "value=x")]
    [InlineData("a=bc=d", 2, "bc", "a=d")]
    [InlineData("plain", 1, "lain", "p")]
    [InlineData("=x", 0, "", "x")]
    [InlineData("abc", 5, "", "abc")]
    public void A_range_ends_at_its_stop_which_a_pop_drops(string text, int start, string range, string rest)
    {
        // Must come before the pop, which overwrites text with the remainder.
        Assert.Equal(range, text.GetRange(start, '='));
        Assert.Equal((range, rest), (text.PopRange(start, '=', out text), text));
    }

    [Fact]
    public void A_counted_pop_takes_all_or_nothing()
    {
        Assert.Equal(('b', "ac"), ("abc".Pop(1, out var rest), rest));
        // A count of zero returns early, so the start of -1 is not checked.
        Assert.Equal(("", "abc"), ("abc".PopRange(-1, 0, out rest), rest));
        Assert.Equal(("cde", "abf"), ("abcdef".PopRange(2, 3, out rest), rest));

        Assert.Throws<ArgumentOutOfRangeException>(() => "abc".PopRange(4, out rest));
        Assert.Throws<ArgumentOutOfRangeException>(() => "".Pop(out rest));
        // Neither failed call has assigned rest, so it keeps the value of the last pop that
        // worked.
        Assert.Equal("abf", rest);
    }

    [Fact]
    public void Null_entries_count_as_empty()
    {
        string[] words = ["éa", null!, "x"];

        Assert.Equal("éa--x", words.Concat('-'));
        // The array is changed in place and returned, and its null becomes an empty string, so the
        // joining has to be checked first.
        Assert.Same(words, words.Capitalized());
        Assert.Equal(["Éa", "", "X"], words);
    }

    [Fact]
    public void One_label_and_a_list_of_them_differ_on_a_second_separator()
    {
        // The single form keeps the first two parts and drops c. The list form splits only an
        // entry with exactly one separator, and a null character as separator means no splitting.
        Assert.Equal(new LabelContent("a", "b"), "a|b|c".ToLabelContent('|'));
        Assert.Equal([new("a|b|c"), new("a", ""), new("a")], new[] { "a|b|c", "a|", "a" }.ToLabelContents('|'));
        Assert.Equal([new("a\0b")], new[] { "a\0b" }.ToLabelContents('\0'));
    }

    [Fact]
    public void Texts_are_measured_in_the_real_font_line_by_line()
    {
        using var host = new TestHost();
        var font = new Font { Size = 20 };

        Assert.Equal(40, "汉字".GetWidth(font));
        Assert.InRange("ii".GetWidth(font), 1, "WW".GetWidth(font) - 1);
        // The size 30 passed in replaces the font's 20: the widest line has two characters of 30,
        // and three lines of 30 make 90, the empty one included.
        Assert.Equal(new Rect(0, 0, 60, 90), "汉字\n\n汉".GetRect(font, 30, FontStyle.Bold));
        // Two line breaks count as two lines; the empty end behind the last break adds no height.
        Assert.Equal(new Rect(0, 0, 0, 60), "\n\n".GetRect(font, 30, FontStyle.Normal));
        Assert.Equal(default, "".GetRect(font, 30, FontStyle.Normal));
    }
}
