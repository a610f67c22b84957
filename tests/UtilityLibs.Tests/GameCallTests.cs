using UtilityLibs;

// Not inside UtilityLibs: here, as in a game, its operations compete with System.Linq's and those of spans.
namespace SomeGame;

public sealed class GameCallTests
{
    [Fact]
    public void Calls_on_arrays_and_lists_reach_the_utility_library()
    {
        int[] array = [1, 2, 3, 4];
        List<int> list = [1, 2, 3, 4];

        // LINQ's would throw.
        Assert.Equal([0, 0], [Array.Empty<int>().First(), Array.Empty<int>().Last()]);
        Assert.Equal([0, 0], [new List<int>().First(), new List<int>().Last()]);

        // The class library's would look for the type itself among the elements.
        Assert.True(new object[] { 1 }.Contains(typeof(int)));
        Assert.True(array.Contains(3));

        Assert.Equal([2, 3, 4], array.Slice(1, 3));
        Assert.Equal([3, 4], array.Slice(2));
        Assert.Equal([2, 3], list.Slice(1, endIndex: 3));
        Assert.Equal([3, 4], list.Slice(2));
        Assert.Equal(3, list.Pop(element: 3));
        Assert.Equal(2, list.Pop(1));
    }

    [Fact]
    public void Reversing_happens_in_place_and_a_text_stays_a_text()
    {
        int[] array = [1, 2, 3];
        IList<int> sequence = [1, 2, 3, 4];

        array.Reverse();
        sequence.Reverse();

        Assert.Equal([3, 2, 1], array);
        Assert.Equal([4, 3, 2, 1], sequence);
        Assert.Equal("cba", Assert.IsType<string>("abc".Reverse()));
    }

    [Fact]
    public void Sorting_an_array_goes_by_name_and_other_arrays_sort_as_ever()
    {
        UtilityLibs.Tests.Named[] items = [new("b"), new("a")];
        int[] numbers = [2, 1];

        items.Sort();
        numbers.Sort();

        Assert.Equal(["a", "b"], items.GetNames());
        Assert.Equal([1, 2], numbers);
    }
}
