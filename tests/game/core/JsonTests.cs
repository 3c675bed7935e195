/*
 * Holds the JSON reader to what it forgives and the JSON writer to what it may put out. Most
 * reading tests pass text through JSON.Deserialise and straight back through JSON.Serialise, so
 * the value understood can be compared as text. Two further tests store parsed values in a
 * JsonObject and check that its typed getters give a fallback, null or false for a value of the
 * wrong kind. Mutated input and a million nested brackets check that bad text cannot crash or hang
 * the reader.
 */
using System.Text;

namespace Gridvale.Game.Tests;

public sealed class JsonTests
{
    public static TheoryData<object, string> Written => new()
    {
        { 3.0, "3" },
        { 0.1f, "0.1" },
        { -1500.25, "-1500.25" },
        { 1e14, "100000000000000" },
        { 1e15, "1E+15" },
        { 1e10f, "10000000000" },
        { 0.0001, "0.0001" },
        { 0.0000125, "1.25E-5" },
        { -0.0, "0" },
        { 2.5m, "2.5" },
        { ulong.MaxValue, "18446744073709551615" },
        { PlayResult.Success, "\"Success\"" },
        { new byte[] { 1, 2 }, "[1,2]" },
        { "é/\n😀", @"""\u00e9/\n\ud83d\ude00""" },
    };

    /// <summary>
    /// Broken structure gives null, but trailing text, missing or doubled commas and an unclosed
    /// string are forgiven. The later of two equal keys wins, an unknown escape such as \q
    /// vanishes, and 9223372036854775808, one above long.MaxValue, wraps round to long.MinValue.
    /// </summary>
    [Theory]
    [InlineData(" ", "null")]
    [InlineData("[1", "null")]
    [InlineData("nul", "null")]
    [InlineData("true x", "true")]
    [InlineData("[1 2,,3]", "[1,2,3]")]
    [InlineData("[1,:,2]", "[1,null,2]")]
    [InlineData("""{"a":1,"a":2}""", """{"a":2}""")]
    [InlineData("""{"a" 1}""", "null")]
    [InlineData("{a:1}", "null")]
    [InlineData("""{"b":1.5E-3,"c":-0}""", """{"b":0.0015,"c":0}""")]
    [InlineData("9223372036854775808", "-9223372036854775808")]
    [InlineData(@"""a\qb\u00E9\ud83d\ude00😀", @"""abé😀😀""")]
    public void ReadsLeniently(string text, string understoodAs) =>
        Assert.Equal(understoodAs, JSON.Serialise(JSON.Deserialise(text), disableCharacterReEncoding: true));

    /// <summary>
    /// Digits alone give a long; an exponent or a decimal point gives a double even when the value
    /// is whole.
    /// </summary>
    [Fact]
    public void TheSpellingOfANumberDecidesItsType() =>
        Assert.Equal(new JsonArray { 1000L, 1000.0, 1000.0 }, JSON.Deserialise("[1000,1e3,1000.0]"));

    [Theory]
    [MemberData(nameof(Written))]
    public void Writes(object value, string expected) => Assert.Equal(expected, JSON.Serialise(value));

    [Fact]
    public void FormatsWithTabs() => Assert.Equal(
        "{\n\t\"a\": \n\t[\n\t\t1,\n\t\t2\n\t],\n\t\"b\": \"x\"\n}",
        JSON.Serialise(JSON.Deserialise("""{"a":[1,2],"b":"x"}"""), applyFormatting: true));

    [Fact]
    public void NeverWritesInvalidJson()
    {
        // Turning re-encoding off must not let a raw control character through, because JSON
        // forbids it inside a string.
        Assert.Equal(@"""\u0001""", JSON.Serialise("\u0001", disableCharacterReEncoding: true));
        // Half a surrogate pair at the very end is dropped; followed by another character, as in
        // the last value below, it throws.
        Assert.Equal("\"a\"", JSON.Serialise("a\ud83d"));
        Assert.All(
            new object[] { double.NaN, float.NegativeInfinity, "\ud83da" },
            value => Assert.Throws<ArgumentException>(() => JSON.Serialise(value)));
    }

    [Fact]
    public void NestingWithoutEndReadsAsNothing() =>
        Assert.Null(JSON.Deserialise(new string('[', 1_000_000) + new string(']', 1_000_000)));

    /// <summary>
    /// The body runs in a task because xUnit can only time out an asynchronous test.
    /// </summary>
    [Fact(Timeout = 30_000)]
    public Task DamagedTextFailsOnlyOnABadEscape() => Task.Run(() =>
    {
        byte[] sound = """{"a":[1,-2.5e3,true,null,{"é😀":"\u00e9\n"}],"b":{"c":[[-.5],[]]}}"""u8.ToArray();
        foreach (byte[] damaged in Mutations.Of(sound, 20_000))
        {
            Assert.True(Record.Exception(() => JSON.Deserialise(damaged)) is null or FormatException);
        }
    });

    /// <summary>
    /// Halves round to the even neighbour, so 7.5 gives 8 and 6.5 gives 6. 4294967297 is 2^32 + 1
    /// and would become 1 if cut to 32 bits, so the fallback -1 is expected.
    /// </summary>
    [Theory]
    [InlineData("7", 7)]
    [InlineData("7.5", 8)]
    [InlineData("6.5", 6)]
    [InlineData("\"7\"", -1)]
    [InlineData("true", -1)]
    [InlineData("null", -1)]
    [InlineData("4294967297", -1)]
    public void TypedReadsTakeOnlyNumbersThatFit(string stored, int expected) =>
        Assert.Equal(expected, new JsonObject { ["k"] = JSON.Deserialise(stored) }.GetInt("k", -1));

    [Theory]
    [InlineData("object", "object", "")]
    [InlineData("list", "", "list")]
    [InlineData("number", "", "")]
    [InlineData("text", "", "")]
    [InlineData("nothing", "", "")]
    [InlineData("missing", "", "")]
    public void NestedReadsTakeOnlyTheirOwnKind(string key, string asObject, string asList)
    {
        var data = JSON.Deserialise("""{"object":{"k":1},"list":[1],"number":3,"text":"a","nothing":null}""")
            as JsonObject;

        Assert.Equal(asObject, data.GetObject(key) is null ? "" : key);
        Assert.Equal(asList, data.GetArray(key) is null ? "" : key);
        // A stored null has to answer false just as a missing key does.
        Assert.Equal(asList.Length > 0, data!.TryGetReferenceValue(key, out JsonArray? list) && list.Count == 1);
    }
}
