/*
 * Writes and reads one record type through Json to pin the exact text written, what reading
 * forgives and what it answers with a JsonException.
 */
using System.Text.Json;

namespace Foyer.Engine.Tests;

public sealed class JsonTests
{
    [Fact]
    public void A_record_is_written_base_first_with_the_fewest_escapes_and_read_back()
    {
        const string Unescaped = "/<密😀\u00a0";
        // The inner record's null name, flags and parts are written as an empty string and empty
        // arrays. The literal's line breaks are stripped before comparing.
        const string Text = $$"""
            {"name":"\"\\\n\u001f{{Unescaped}}","id":9007199254740993,"share":0.1,"day":5,"flags":[true],"parts":[
            {"name":"","id":0,"share":0,"day":0,"flags":[],"parts":[]}]}
            """;
        // The id is 2^53 + 1, which a double would round, so a detour through one would show.
        var record = new Derived { name = "\"\\\n\u001f" + Unescaped, id = 9007199254740993, share = 0.1f };
        (record.day, record.flags, record.parts) = (DayOfWeek.Friday, [true], [new Derived()]);

        Assert.Equal(Text.ReplaceLineEndings(""), Json.Write(record));
        Assert.Equal(Json.Write(record), Json.Write(Json.Read<Derived>(Json.Write(record))));

        // The record now contains itself, so writing must end in an exception instead of endless
        // recursion.
        record.parts.Add(record);
        Assert.Throws<JsonException>(() => Json.Write(record));
    }

    [Fact]
    public void Reading_is_lenient_with_keys_and_with_numbers()
    {
        // Keys match by case: "Day" is skipped like "other", and day stays Sunday.
        var record = Json.Read<Derived>("""{"name":200,"id":"42","share":null,"Day":1,"other":{}}""");
        Assert.Equal(("200", 42, 0, DayOfWeek.Sunday), (record.name, record.id, record.share, record.day));
    }

    [Theory]
    [InlineData("null")]
    [InlineData("""{"id":1.5}""")]
    [InlineData("""{"name":{}}""")]
    [InlineData("""{"parts":{}}""")]
    [InlineData("""{"parts":[1]}""")]
    [InlineData("""{"name":"\uD800"}""")]
    [InlineData("""{"\uDC00":1}""")]
    public void A_value_that_does_not_fit_is_refused(string text) =>
        Assert.ThrowsAny<JsonException>(() => Json.Read<Derived>(text));

    [Fact]
    public void A_lone_surrogate_in_the_text_itself_is_no_json() =>
        Assert.ThrowsAny<JsonException>(() => Json.Read<Derived>("{\"name\":\"\uD800\"}"));

    private class Base
    {
        public string? name;
    }

    private sealed class Derived : Base
    {
        public long id;
        public float share;
        public DayOfWeek day;
        public bool[]? flags;
        public List<Derived>? parts;
    }
}
