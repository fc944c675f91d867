/*
 * Pins down how preference text is turned into typed values and back. Reading is tolerant: it
 * returns the values it could use together with a list of problems, and Intact tells whether
 * anything had to be reported. The cases run from single bad entries, through forgiven hand edits
 * and unusable files, to number limits, and end with a round trip through Write and Read.
 */
using Bladewarden.Platform.Preferences;

namespace Bladewarden.Platform.Tests.Preferences;

public class PreferenceJsonTests
{
    /// <summary>
    /// Each text holds a good Cash and a fault placed after it, in another entry, group or key. The
    /// message has to name the exact spot, because it is what someone mending the file by hand has
    /// to go on.
    /// </summary>
    [Theory]
    [InlineData("{\"int\": {\"Cash\": 5, \"Gold\": \"x\"}}", "\"int\".\"Gold\" is text, not a whole number")]
    [InlineData("{\"int\": {\"Cash\": 5, \"Gold\": 2.5}}", "\"int\".\"Gold\" is 2.5, not a whole number")]
    [InlineData("{\"int\": {\"Cash\": 5, \"Gold\": true}}", "\"int\".\"Gold\" is true, not a whole number")]
    [InlineData("{\"int\": {\"Cash\": 5, \"Gold\": [1]}}", "\"int\".\"Gold\" is not a whole number")]
    [InlineData("{\"int\": {\"Cash\": 5}, \"float\": {\"Gold\": NaN}}", "\"float\".\"Gold\" is NaN, not a number")]
    [InlineData("{\"int\": {\"Cash\": 5}, \"float\": {\"Gold\": -Infinity}}", "\"float\".\"Gold\" is -Infinity, not a number")]
    [InlineData("{\"int\": {\"Cash\": 5}, \"string\": {\"Gold\": \"\\ud800\"}}", "\"string\".\"Gold\" is not valid text")]
    [InlineData("{\"int\": {\"Cash\": 5}, \"string\": {\"Gold\": \"\\udc00\\ud800\"}}", "\"string\".\"Gold\" is not valid text")]
    [InlineData("{\"int\": {\"Cash\": 5}, \"string\": {\"Gold\": 7}}", "\"string\".\"Gold\" is 7, not text")]
    [InlineData("{\"int\": {\"Cash\": 5, \"Gold\": 7 8}}", "\"int\".\"Gold\" is followed by unexpected text at line 1")]
    [InlineData("{\"int\": {\"Cash\": 5, \"Gold\": 7", "\"int\".\"Gold\" breaks off")]
    [InlineData("{\"int\": {\"Cash\": 5}, \"bools\": {\"Gold\": 1}}", "unknown group \"bools\"")]
    [InlineData("{\"int\": {\"Cash\": 5}, \"float\": 3}", "group \"float\" is not an object")]
    [InlineData("{\"int\": {\"Cash\": 5, Gold: 7}}", "unexpected text at line 1")]
    public void One_bad_entry_is_dropped_and_named_and_every_other_entry_is_kept(string text, string problem)
    {
        var parse = PreferenceJson.Read(text);
        Assert.False(parse.Intact);
        // Contains looks for the whole message as one element of the list, so a change of wording
        // in the reader breaks these cases.
        Assert.Contains(problem, parse.Problems);
        Assert.Equal(5, parse.Values["Cash"].Int);
        // A bad entry has to be absent, not present with a zero, so that a later lookup falls back
        // to the caller's default.
        Assert.False(parse.Values.ContainsKey("Gold"));
    }

    [Theory]
    [InlineData("{\"int\": {\"Cash\": 5,},}")]
    [InlineData("{\"int\": {\"Cash\": 5 /* kept by hand */}}")]
    [InlineData("// my progress\n{\"int\": {\n  // cash\n  \"Cash\": 5\n}}\n")]
    [InlineData("  {\"int\":{\"Cash\":5},\"float\":{},\"string\":{}}  ")]
    public void Comments_and_trailing_commas_of_a_hand_mended_file_are_forgiven(string text)
    {
        var parse = PreferenceJson.Read(text);
        Assert.True(parse.Intact, string.Join("; ", parse.Problems));
        // Single also shows that commented text and empty groups add no entries of their own.
        Assert.Equal(5, Assert.Single(parse.Values).Value.Int);
    }

    /// <summary>
    /// Blank text counts as empty, and an array is valid JSON yet still refused, since the top
    /// level must be an object. In the last case the object itself is complete and only the text
    /// behind its closing brace is reported.
    /// </summary>
    [Theory]
    [InlineData("", "the file is empty")]
    [InlineData("   ", "the file is empty")]
    [InlineData("[1, 2, 3]", "the file is not a JSON object")]
    [InlineData("not json at all", "the file is not a JSON object")]
    [InlineData("{\"int\": {\"Cash\": 5}} trailing", "text after the end at line 1")]
    public void A_file_that_is_no_object_at_all_is_named_as_such(string text, string problem)
    {
        Assert.Contains(problem, PreferenceJson.Read(text).Problems);
    }

    /// <summary>
    /// Saturating is not treated as damage: 99999999999 becomes 2147483647 and the parse stays
    /// intact. An exponent is accepted when the result is whole, so 1e3 reads as 1000, whereas 2.5
    /// is refused in the cases above.
    /// </summary>
    [Theory]
    [InlineData("99999999999", int.MaxValue)]
    [InlineData("-99999999999", int.MinValue)]
    [InlineData("1e3", 1000)]
    [InlineData("-0", 0)]
    [InlineData("2147483647", int.MaxValue)]
    public void Whole_numbers_beyond_the_integer_range_saturate(string number, int expected)
    {
        var parse = PreferenceJson.Read("{\"int\": {\"Cash\": " + number + "}}");
        Assert.True(parse.Intact, string.Join("; ", parse.Problems));
        Assert.Equal(expected, parse.Values["Cash"].Int);
    }

    /// <summary>
    /// 1e999 is beyond what a float can hold and would otherwise turn into infinity; it ends at
    /// float.MaxValue instead. 1e30 fits and is kept.
    /// </summary>
    [Theory]
    [InlineData("1e999", float.MaxValue)]
    [InlineData("-1e999", float.MinValue)]
    [InlineData("1e30", 1e30f)]
    [InlineData("-3", -3f)]
    public void Floats_are_kept_as_written_and_too_large_ones_stay_finite(string number, float expected)
    {
        var parse = PreferenceJson.Read("{\"float\": {\"Sensitivity\": " + number + "}}");
        Assert.Equal(expected, parse.Values["Sensitivity"].Float);
    }

    [Fact]
    public void Escapes_and_surrogate_pairs_read_back_as_written()
    {
        // The sword lies outside the 16-bit range and takes two chars, so the pair must survive
        // together. The empty string is a legal key and must come back as well.
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal)
        {
            ["quote"] = PreferenceValue.Of("say \"hi\"\\ \n\t/"),
            ["sword"] = PreferenceValue.Of("\U0001F5E1 ⚔ é"),
            [""] = PreferenceValue.Of(3),
        };
        var parse = PreferenceJson.Read(PreferenceJson.Write(values));
        Assert.True(parse.Intact, string.Join("; ", parse.Problems));
        Assert.Equal(values, parse.Values);
    }
}
