/*
 * Checks the helpers that work on types at run time: member lookup by name or dotted path, calls
 * by name, default construction, text dumps, callback search and enum conversion. The private
 * types at the end are the specimens. Their field values, access levels and declaration order are
 * part of the expected results, so changing one of them means reworking the numbers in the tests.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace UtilityLibs.Tests;

public sealed class ReflectionTests
{
    /// <summary>
    /// Declared out of numeric order and with a negative value, so that index conversion shows its
    /// order: ascending by signed value, Small, Medium, Large.
    /// </summary>
    private enum Size { Large = 30, Small = -5, Medium = 20 }

    private enum Nameless;

    /// <summary>
    /// Shares a name with Size but has another value and a byte as its underlying type, which
    /// separates conversion by name from conversion by value.
    /// </summary>
    private enum Narrow : byte { Large }

    [Fact]
    public void Members_are_found_unless_a_base_type_keeps_them_private()
    {
        var crate = new Crate();

        Assert.Equal(2, crate.GetValueFromMember<int>("own"));
        Assert.Equal(3, crate.GetValueFromMember<int>("inherited"));
        // Reflection on a derived type does not return private fields of its base, so the lookup
        // gives null.
        Assert.Null(crate.GetMemberInfo("hidden"));
        // Fields come before properties. Sum is missing because it is a long, and only the end of
        // the list is compared.
        Assert.Equal(["inherited", "Count"], crate.GetFieldsPropertiesNames(typeof(int))[^2..]);
        // The type filter accepts what can be assigned to it: Items is declared as a List.
        Assert.Equal(["Items"], crate.GetFieldsPropertiesNames(typeof(IEnumerable<Crate>)));
    }

    [Fact]
    public void Paths_lead_through_members_and_list_indices()
    {
        var crate = new Crate { Items = [new(), new()] };

        crate.SetValueToMemberAtPath("Items.1.Count", 5);
        // A path that ends in an index writes nothing, so the element is still there below.
        crate.SetValueToMemberAtPath("Items.0", null);

        Assert.Equal(5, crate.GetValueFromMemberAtPath<int>("Items.1.Count"));
        Assert.NotNull(crate.GetValueFromMemberAtPath("Items.0"));
        Assert.Equal(2, crate.GetValueFromMemberAtPath("Items.Count"));
        Assert.Null(crate.GetValueFromMemberAtPath("Items.1.missing"));
        // On a list, a part that names no member is parsed as an index, hence the FormatException;
        // on a Crate an unknown name gives null.
        Assert.Throws<FormatException>(() => crate.GetValueFromMemberAtPath("Items.x"));
        Assert.Throws<InvalidCastException>(() => crate.GetValueFromMemberAtPath("Count.0"));
    }

    [Fact]
    public void A_method_is_called_by_name_and_its_own_failure_reaches_the_caller()
    {
        var crate = new Crate();

        // Sum is 1 + 3 and own is 2, so 6 / 2 = 3; the result is a boxed long, so the expected
        // value must be one too.
        Assert.Equal(3L, crate.InvokeMethod(nameof(Crate.Share), 2));
        Assert.Null(crate.InvokeMethod("Missing"));
        // The exception arrives as thrown, without the TargetInvocationException that reflection
        // puts around it by default.
        Assert.Throws<DivideByZeroException>(() => crate.InvokeMethod(nameof(Crate.Share), 0));
        Assert.Throws<AmbiguousMatchException>(() => "text".InvokeMethod(nameof(string.Trim)));
    }

    [Fact]
    public void Default_instances_fill_their_constructors_unless_the_chain_is_endless()
    {
        // A string parameter is filled with an empty text, not null; the record's value equality
        // then compares all three parts at once.
        Assert.Equal(new Order("", 0, Vector2.Zero), typeof(Order).CreateDefaultInstance());
        Assert.Empty(typeof(List<int>).GetDefaultConstructorParameters());
        // The constructor needs another Endless, which needs another in turn, so filling the
        // parameters has to be given up.
        Assert.Throws<InvalidOperationException>(typeof(Endless).CreateDefaultInstance);
    }

    [Fact]
    public void A_dump_leaves_out_and_logs_a_property_that_fails()
    {
        using var log = new LogCapture();
        var faulty = new Faulty { Inner = new Order("tea", 2, default) };

        Assert.Equal(
            $"class {typeof(Faulty)} =\n{{\nfields:\n\tInner = {faulty.Inner},\nproperties:\n\tNote = ,\n}}\n",
            Dumper.Dump(faulty));
        // Broken throws because Note is null. The dump goes on without it and logs one error with
        // the property name and one exception.
        Assert.Equal(["Dump exception: p.Name=Broken"], log.At(LogLevel.Error));
        Assert.Single(log.At(LogLevel.Exception));

        Assert.Equal("Inner.Count = 2", Dumper.Dump(faulty, "Inner.Count"));
        // A nested object gets its own dump after the line break, while a simple value stays on
        // the heading's line.
        Assert.Equal($"Inner =\n{Dumper.Dump(faulty.Inner)}", Dumper.Dump(faulty, "Inner"));
        Assert.Equal("Field or Property Inner.x not found", Dumper.FindField(faulty, "Inner.x"));

        Dumper.Debug("here");
        // The place is that of the calling line, so the pattern leaves the number open and matches
        // the start of this test's name.
        Assert.Matches(@"^\[Debug\] here at .*ReflectionTests.cs:\d+, A_dump\w+\(\)$", log.At(LogLevel.Info)[0]);
    }

    /// <summary>
    /// Half, decimal, Int128, UInt128 and BigInteger are not primitive types to reflection, so a
    /// dump that relied on Type.IsPrimitive would list their fields instead of the number.
    /// </summary>
    public static TheoryData<object, string> Numbers => new()
    {
        { true, "True" }, { 'c', "c" }, { (byte)1, "1" }, { (sbyte)-1, "-1" }, { (short)-2, "-2" },
        { (ushort)2, "2" }, { -3, "-3" }, { 3u, "3" }, { -4L, "-4" }, { 4ul, "4" }, { (nint)(-5), "-5" },
        { (nuint)5, "5" }, { (Half)1.5, "1.5" }, { 2.5f, "2.5" }, { 3.5, "3.5" }, { 4.5m, "4.5" },
        { Int128.MinValue, "-170141183460469231731687303715884105728" },
        { UInt128.MaxValue, "340282366920938463463374607431768211455" },
        { BigInteger.Pow(10, 40), "1" + new string('0', 40) },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void A_number_of_any_width_is_dumped_on_one_line(object number, string text) =>
        Assert.Equal($"Value = {text}", Dumper.Dump(new StrongBox<object>(number), "Value"));

    [Fact]
    public void A_callback_must_match_in_both_type_and_name()
    {
        Func<string> callbacks = new Crate().Describe;
        callbacks += new Version().ToString;

        // A different Crate instance matches, since the target's type is compared and not its
        // identity.
        Assert.True(callbacks.Contains(new Crate(), nameof(Crate.Describe)));
        Assert.True(callbacks.Contains(nameof(ToString)));
        // Crate and ToString both occur in the list, but not in the same entry.
        Assert.False(callbacks.Contains(typeof(Crate), nameof(ToString)));
        Assert.False(default(Action).Contains(nameof(ToString)));
    }

    [Fact]
    public void Enumerations_convert_by_index_name_and_value()
    {
        // An index outside the range is taken to the nearest end: -1 gives the first member and 7
        // the last of three.
        int[] numbers = [-1, 1, 7];
        Assert.Equal(
            [Size.Small, Size.Medium, Size.Large], numbers.Select(it => ((DayOfWeek)it).ConvertByIndex<Size>()));
        Assert.Throws<ArgumentException>(() => Size.Large.ConvertByIndex<Nameless>());

        Assert.Equal(Size.Large, Narrow.Large.ConvertByName<Size>());
        Assert.Throws<ArgumentException>(() => Size.Small.ConvertByName<Narrow>());

        Assert.Equal(Channels.RB, Axis.XZ.ConvertByValue<Channels>());
        // The numeric value would fit, but a byte enum is not converted to an int enum by value.
        Assert.Throws<InvalidCastException>(() => Narrow.Large.ConvertByValue<Size>());
    }

    private class Box
    {
        protected readonly int inherited = 3;
        /// <summary>
        /// Private to the base, so it can't be looked up through Crate, yet it still counts in Sum.
        /// </summary>
        private readonly int hidden = 1;

        protected long Sum => hidden + inherited;
    }

    private sealed class Crate : Box
    {
        public List<Crate> Items = [];
        private readonly int own = 2;
        public int Count { get; set; }

        public long Share(int ways) => (Sum + own) / ways;

        public string Describe() => $"{Count}";
    }

    private sealed record Order(string Name, int Count, Vector2 Place);

    private sealed record Endless(int Count, Endless Next);

    private sealed class Faulty
    {
        public Order? Inner;

        /// <summary>
        /// Throws a NullReferenceException while Note is null; the exclamation mark only silences
        /// the compiler.
        /// </summary>
        public int Broken => Note!.Length;

        public string? Note { get; set; }
    }
}
