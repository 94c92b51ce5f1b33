/*
 * Checks how FieldJson writes an object's fields as JSON and lays JSON back over an existing
 * object. Write and Overwrite are tested alone and as a round trip, and Prepare is tested as a
 * parsed text that ApplyTo can put on several objects. Two rules run through the tests: text that
 * is not a well-formed JSON object changes nothing and is refused, while a single value that does
 * not fit leaves its field alone and the call still succeeds. Each test starts from a new
 * SampleSettings, so its defaults are what an untouched field must still show.
 */
using System.Globalization;
using Vorgel.Engine.Serialization;

namespace Vorgel.Engine.Tests.Serialization;

public class FieldJsonTests
{
    [Fact]
    public void Write_gives_serialised_fields_in_declared_order_base_first_and_skips_references()
    {
        // The expected text also fixes the finer rules: an enum is written as its number, a null
        // string as an empty one, and a long beyond the int range in full.
        string json = FieldJson.Write(new SampleSettings());
        Assert.Equal(
            "{\"baseValue\":1,\"_baseSecret\":\"b\",\"i\":10,\"f\":0.1,\"d\":2.5,\"l\":1099511627776,\"b\":true,\"s\":\"text\"," +
            "\"nullText\":\"\",\"kind\":2,\"ints\":[1,2],\"names\":[\"a\",\"ü\\\"\"],\"counts\":[],\"_secretFloat\":1.5}",
            json);
    }

    [Fact]
    public void Write_then_overwrite_restores_every_value_exactly()
    {
        var source = new SampleSettings { i = -3, f = 1f / 3f, d = Math.PI, l = long.MinValue, b = false, s = "x\ny", kind = SampleKind.One, ints = new[] { 7 }, names = new() { "" } };
        var copy = new SampleSettings();
        Assert.True(FieldJson.Overwrite(copy, FieldJson.Write(source)));
        Assert.Equal(FieldJson.Write(source), FieldJson.Write(copy));
        // Equal JSON alone would not show digits lost in writing, because both texts would be
        // rounded alike. Comparing the bits does.
        Assert.Equal(BitConverter.SingleToInt32Bits(1f / 3f), BitConverter.SingleToInt32Bits(copy.f));
    }

    [Fact]
    public void Absent_keys_stay_and_unknown_or_excluded_keys_are_ignored()
    {
        var c = new SampleSettings();
        // Private fields can be written too, as the last two keys show. The excluded ones are sent
        // a 1, which differs from the 9, 7 and 8 they must keep.
        Assert.True(FieldJson.Overwrite(c, "{\"i\": 42, \"unknown\": 1, \"_hidden\": 1, \"readOnlyField\": 1, \"notSerialized\": 1, \"_baseSecret\": \"new\", \"_secretFloat\": 4}"));
        Assert.Equal(42, c.i);
        Assert.Equal((0.1f, "text", 1, 9, 7, 8), (c.f, c.s, c.baseValue, c.Hidden, c.readOnlyField, c.notSerialized));
        Assert.Equal(("new", 4f), (c.BaseSecret, c.SecretFloat));
    }

    /// <summary>
    /// Marks a row whose value must not convert. The test then compares against the value read
    /// before the overwrite.
    /// </summary>
    private const string Unchanged = "unchanged";

    [Theory]
    [InlineData("i", "5", 5)]
    [InlineData("i", "5.9", 5)]
    [InlineData("i", "-5.9", -5)]
    [InlineData("i", "true", 1)]
    [InlineData("i", "\"12\"", 12)]
    [InlineData("i", "1e10", Unchanged)]
    [InlineData("i", "null", Unchanged)]
    [InlineData("i", "\"x\"", Unchanged)]
    [InlineData("i", "[1]", Unchanged)]
    [InlineData("l", "9007199254740993", 9007199254740993L)]
    [InlineData("f", "0.1", 0.1f)]
    [InlineData("f", "3", 3f)]
    [InlineData("f", "\"2.5\"", 2.5f)]
    [InlineData("f", "\"NaN\"", float.NaN)]
    [InlineData("f", "{}", Unchanged)]
    [InlineData("d", "1e300", 1e300)]
    [InlineData("b", "false", false)]
    [InlineData("b", "0", false)]
    [InlineData("b", "1", true)]
    [InlineData("b", "\"x\"", Unchanged)]
    [InlineData("s", "\"hi\"", "hi")]
    [InlineData("s", "12", "12")]
    [InlineData("s", "null", "")]
    [InlineData("s", "[]", Unchanged)]
    [InlineData("kind", "1", SampleKind.One)]
    [InlineData("kind", "\"zero\"", SampleKind.Zero)]
    [InlineData("kind", "\"nine\"", Unchanged)]
    public void Values_convert_to_the_field_type_or_leave_it(string field, string jsonValue, object expected)
    {
        var c = new SampleSettings { b = expected is not true }; // so reading true is a change
        var info = typeof(SampleSettings).GetField(field)!;
        object? before = info.GetValue(c);
        // True is expected even in rows where the value does not convert, since the result speaks
        // for the JSON text and not for the field.
        Assert.True(FieldJson.Overwrite(c, $"{{\"{field}\": {jsonValue}}}"));
        // The boxed values must match in type as well as in number. The long row uses 2^53 + 1,
        // which a double cannot hold, so reading it by way of double would give a value one lower.
        Assert.Equal(expected as string == Unchanged ? before : expected, info.GetValue(c));
    }

    [Fact]
    public void Arrays_of_values_convert_element_by_element()
    {
        var c = new SampleSettings();
        // An element that does not convert becomes 0 or an empty string instead of being left
        // alone or dropped, so the result is as long as the JSON array: 4.5 is cut to 4 and "x"
        // gives 0.
        Assert.True(FieldJson.Overwrite(c, "{\"ints\": [3, 4.5, \"x\", true], \"names\": [\"p\", 2, null, {}], \"counts\": [2, \"x\"]}"));
        Assert.Equal(new[] { 3, 4, 0, 1 }, c.ints);
        Assert.Equal(new List<string> { "p", "2", "", "" }, c.names);
        Assert.Equal(new List<int> { 2, 0 }, c.counts);
    }

    [Fact]
    public void An_array_for_a_list_of_references_sets_its_length_with_empty_entries()
    {
        var c = new SampleSettings { autoDestroyList = new GameObject?[] { new("keep?") } };
        // References are not restored from their ids. Three entries give three nulls, and the
        // object held before is gone.
        Assert.True(FieldJson.Overwrite(c, "{\"autoDestroyList\": [{\"instanceID\": 1}, {\"instanceID\": 2}, 0], \"waypoints\": [0, 0], \"target\": {\"instanceID\": 3}}"));
        Assert.Equal(new GameObject?[3], c.autoDestroyList);
        Assert.Equal(new List<Transform?> { null, null }, c.waypoints);
        Assert.Null(c.target);

        // A number is no array, so the list keeps its three entries, yet the call succeeds.
        Assert.True(FieldJson.Overwrite(c, "{\"autoDestroyList\": 4}"));
        Assert.Equal(3, c.autoDestroyList.Length);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{\"i\": 99, \"s\": ")]
    [InlineData("{\"i\": 99,}")]
    [InlineData("{\"i\": 99} trailing")]
    [InlineData("[{\"i\": 99}]")]
    [InlineData("null")]
    [InlineData("99")]
    [InlineData("{'i': 99}")]
    public void Malformed_json_changes_nothing_and_reports_false(string json)
    {
        var c = new SampleSettings();
        string before = FieldJson.Write(c);
        // Some rows hold a good value of 99 before the text breaks off, so no field may be set
        // until the whole text has been read. Others are valid JSON but not an object.
        Assert.False(FieldJson.Overwrite(c, json));
        Assert.Equal(before, FieldJson.Write(c));
    }

    [Fact]
    public void Numbers_are_read_and_written_the_same_under_any_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German format uses a decimal comma and takes the dot as a group separator, so "0.75"
            // read by that culture would become 75.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var c = new SampleSettings { f = 0.5f, d = 1.25 };
            Assert.Contains("\"f\":0.5,\"d\":1.25", FieldJson.Write(c));
            Assert.True(FieldJson.Overwrite(c, "{\"f\": \"0.75\", \"d\": 2.5}"));
            Assert.Equal((0.75f, 2.5), (c.f, c.d));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void A_prepared_overwrite_gives_each_component_its_own_values_and_only_fits_its_type()
    {
        var prepared = FieldJson.Prepare(typeof(SampleSettings), "{\"i\": 4, \"ints\": [5, 6], \"names\": [\"p\"]}")!;
        SampleSettings first = new(), second = new();
        prepared.ApplyTo(first);
        // The first object's array and list are changed before the second is filled. If the
        // prepared values were shared, the 99 and the "q" would turn up in the second.
        first.ints[0] = 99;
        first.names.Add("q");
        prepared.ApplyTo(second);
        Assert.Equal(4, second.i);
        Assert.Equal([5, 6], second.ints);
        Assert.Equal(["p"], second.names);
        Assert.NotSame(first.ints, second.ints);
        Assert.Throws<ArgumentException>(() => prepared.ApplyTo(new SampleBase()));
        // Text that is no JSON object gives null here, where Overwrite would return false.
        Assert.Null(FieldJson.Prepare(typeof(SampleSettings), "[1]"));
    }
}
