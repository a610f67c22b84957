/*
 * Checks the helpers for arrays, lists, dictionaries and plain sequences: moving, popping, random
 * picks, conversion and comparison. Array forms return the remainder through an out parameter and
 * keep the source as it was, whereas list forms change the list itself. Several tests chain calls
 * on one collection, so each expected value depends on the calls before it.
 */
namespace UtilityLibs.Tests;

public sealed class SequenceTests
{
    [Theory]
    [InlineData(0, 2, "bcad")]
    [InlineData(3, 1, "adbc")]
    [InlineData(9, 9, "abcd")]
    public void Moving_an_element_closes_the_gap(int from, int to, string expected)
    {
        var letters = "abcd".ToCharArray();
        letters.Move(from, to);
        Assert.Equal(expected, new string(letters));
    }

    [Fact]
    public void Moving_past_the_end_fails_without_losing_an_element()
    {
        List<char> letters = [.. "abcd"];
        Assert.Throws<ArgumentOutOfRangeException>(() => letters.Move(0, 10));
        // The letter is already out of its old place when the index is refused, and it is put at
        // the end.
        Assert.Equal("bcda", string.Concat(letters));
    }

    [Fact]
    public void Inside_the_namespace_the_plain_call_reverses_an_array_in_place()
    {
        int[] array = [1, 2, 3];
        // Extension methods of the enclosing namespace are found before imported ones.
        // Enumerable.Reverse would only return a new sequence and leave the array at 1, 2, 3.
        array.Reverse();
        Assert.Equal([3, 2, 1], array);
    }

    [Fact]
    public void Popping_an_array_gives_the_rest_and_leaves_the_array()
    {
        string[] array = ["a", "b", "c"];

        // Tuple parts are evaluated from left to right, so rest is assigned before Concat reads
        // it.
        Assert.Equal(("a", "bc"), (array.Pop(out var rest), rest.Concat()));
        Assert.Equal(("b", "ac"), (array.Pop(1, out rest), rest.Concat()));
        Assert.Equal(("c", "ab"), (array.Pop("c", out rest), rest.Concat()));
        Assert.Equal(("ab", "c"), (array.PopRange(2, out rest).Concat(), rest.Concat()));
        Assert.Throws<ArgumentOutOfRangeException>(() => array.Pop("x", out rest));
        // The failed pop threw before assigning its out parameter, so rest still holds the result
        // of the line before the throw.
        Assert.Equal(["c"], rest);
        Assert.Equal(["a", "b", "c"], array);
    }

    [Fact]
    public void Popping_what_is_empty_gives_the_default()
    {
        Assert.Null(Array.Empty<string>().PopRandom(out var rest));
        Assert.Empty(rest);

        List<string> list = [];
        Assert.All([list.Pop(5), list.Pop("x"), list.PopLast(), list.PopRandom(), list.GetRandom()], Assert.Null);
        // With a count alone, a list that is too short is padded with defaults instead of
        // throwing.
        Assert.Equal([1, 2, 0, 0], new List<int> { 1, 2 }.PopRange(4));
    }

    [Fact]
    public void A_list_gives_up_its_elements_in_place()
    {
        List<char> list = [.. "abcdeaf"];

        Assert.Equal(['b', 'c'], list.PopRange(1, 2));
        Assert.Equal('f', list.PopLast());
        // False reports that x was not found, but the other entries are still removed, each taking
        // one occurrence, so both letters a are gone.
        Assert.False(list.RemoveRange(['a', 'x', 'a']));
        Assert.Equal(['d', 'e'], list);
        // With a start index there is no padding: 1 + 2 goes beyond the two elements left, and the
        // list stays as it is.
        Assert.Throws<ArgumentOutOfRangeException>(() => list.PopRange(1, 2));

        list.AddRange("xyz");
        // Walking from the end lets the callback remove the current element without shifting those
        // still to come.
        list.ForEachReversed(letter => list.Remove(letter));
        Assert.Empty(list);
    }

    [Fact]
    public void Random_picks_reach_every_element_and_follow_the_shared_source()
    {
        var names = new Dictionary<int, string> { [1] = "a", [2] = "b", [3] = "c" };
        string[] Draws()
        {
            // Resetting the seed makes each run repeat the same picks. The result is collected
            // into an array, so one run ends before the next one resets the generator.
            SharedRandom.Generator = new Random(7);
            return
            [
                .. Enumerable.Range(0, 500)
                    .Select(_ => $"{names.GetRandomKey()}{names.GetRandomValue()}{"xy".PopRandom(out var _)}"),
            ];
        }

        Assert.Equal(Draws(), Draws());
        // Three keys, three values and two letters are picked independently, which makes 18
        // combinations; 500 draws reach them all.
        Assert.Equal(3 * 3 * 2, Draws().Distinct().Count());
    }

    [Fact]
    public void The_type_form_of_Contains_wants_the_exact_type()
    {
        Assert.True(new[] { typeof(int), typeof(Exception) }.Contains(typeof(Exception)));
        Assert.True(new object[] { 1, new IOException() }.Contains(typeof(IOException)));
        // An IOException is an Exception, but the comparison is on the exact run-time type.
        Assert.False(new object[] { 1, new IOException() }.Contains(typeof(Exception)));
    }

    [Fact]
    public void Numbers_convert_by_value_and_the_rest_by_hash_code()
    {
        object[] mixed = [1.5f, -2.25, 3m, -7L, "text"];

        // String hash codes differ from one process to the next in .NET, so the expected value is
        // computed here and not written out.
        Assert.Equal([1.5, -2.25, 3, -7, "text".GetHashCode()], mixed.ToDoubleArray());
        Assert.Equal([1.5f, -2.25f, 3, -7, "text".GetHashCode()], mixed.ToFloatArray());
        Assert.Equal([3, -7], new[] { 3, -7 }.ToIntArray());
    }

    [Fact]
    public void Contents_are_compared_across_kinds_of_sequence()
    {
        Assert.True(new object?[] { 1, null }.ContentEquals(new List<int?> { 1, null }));
        Assert.False(new[] { 1, 2 }.ContentEquals(new[] { 1, 3 }));
        Assert.False(new[] { 1, 2 }.ContentEquals(new[] { 1, 2, 3 }));
        Assert.False(new[] { 1 }.ContentEquals(null));
    }

    [Fact]
    public void Switching_keys_counts_a_missing_one_as_the_default()
    {
        var counts = new Dictionary<string, int> { ["a"] = 5 };
        // The missing b counts as 0 and swaps with 5, so both keys exist afterwards.
        counts.SwitchKeys("a", "b");

        counts.GetOrderedKeysValues(out var keys, out var values);
        Assert.Equal([("a", 0), ("b", 5)], keys.Zip(values));
    }
}
