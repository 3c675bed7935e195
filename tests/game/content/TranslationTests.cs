/*
 * Runs TranslationCheck over the real German files, and its Compare over small made-up texts that
 * show what a translation may change and what it must keep.
 */
namespace Gridvale.Game.Tests;

public sealed class TranslationTests : GameFixture
{
    [Fact]
    public void EveryEnglishFileHasAGermanTwinWithItsKeysAndPlaceholders()
    {
        var faults = TranslationCheck.Run("german", everyFile: true);

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// A null fault means the pair is accepted. Placeholders are listed in ordinal order, so
    /// &lt;/c&gt; comes before &lt;c=#FFC229&gt;, and tokens match as whole words, so USERTEAMS
    /// does not count as USERTEAM.
    /// </summary>
    [Theory]
    [InlineData("Gold: {0:N0}", "Gold: {0:N0}", null)]
    [InlineData("{0} of {1}", "{1} von {0}", null)]
    [InlineData("USERTEAM hosts LASTOPPONENT", "LASTOPPONENT zu Gast bei USERTEAM", null)]
    [InlineData("<img=gold/> {0}", "{0} <img=gold/>", null)]
    [InlineData("Win {0} games", "Gewinne Spiele", "has none where the English has {0}")]
    [InlineData("{1:0%} more", "{1} mehr", "has {1} where the English has {1:0%}")]
    [InlineData("<img=gold/> {0}", "<img=silver/> {0}", "has <img=silver/> {0} where the English has <img=gold/> {0}")]
    [InlineData("<c=#FFC229>Go</c>", "<c=#FFC229>Los", "has <c=#FFC229> where the English has </c> <c=#FFC229>")]
    [InlineData("Beat USERTEAM", "Schlag das Team", "has none where the English has USERTEAM")]
    [InlineData("Beat USERTEAM", "Schlag USERTEAMS", "has none where the English has USERTEAM")]
    public void ATextKeepsWhatTheGameFillsIn(string english, string german, string? fault)
    {
        var faults = TranslationCheck.Compare("f", new() { ["Key"] = english }, new() { ["Key"] = german }).ToList();

        // Compares the whole list, so an extra fault fails the case as well.
        Assert.Equal(fault is null ? [] : [$"f: Key {fault}"], faults);
    }

    [Fact]
    public void AKeyMustBeInBothFilesOrNeither()
    {
        var english = new JsonObject { ["Kept"] = "Kept", ["Dropped"] = "Dropped" };
        var german = new JsonObject { ["Kept"] = "Behalten", ["Added"] = "Neu", ["Dropped"] = 3 };

        // Compare yields its faults lazily, so ToList must run before the entries are removed
        // below.
        var faults = TranslationCheck.Compare("f", english, german).ToList();

        Assert.Equal(["f: Added is not in the English file", "f: Dropped is not a text"], faults);
        english.Remove("Dropped");
        german.Remove("Dropped");
        german.Remove("Kept");
        // Contains, because the fault for Added is still reported too.
        Assert.Contains("f: Kept is missing", TranslationCheck.Compare("f", english, german));
    }
}
