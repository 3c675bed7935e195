/*
 * Tests how the game picks its language and looks up texts, using a small bundle with an English
 * and a German table. The constructor loads that bundle on top of the base fixture's tables. Tests
 * then set the stored preference, the device's language or the current language, and read the
 * outcome through Texts, the language database or live labels. German has only one text, so
 * lookups that fall back to English can be told apart.
 */
using System.Text;

namespace Gridvale.Game.Tests;

public sealed class LanguageTests : DataFixture
{
    public LanguageTests()
    {
        // In "Lines" the JSON yields a backslash and an n, not a line break; the lookup turns them
        // into one. A text of "~" means deliberately blank, while an empty one means not written
        // yet.
        var bundle = AssetBundle.FromAssets(new Dictionary<string, string>
        {
            ["LanguageDatabase"] = """{"all_languages":["English","German"],"entries":["Hello"]}""",
            ["English"] = """{"entries":{"Hello":"Hi <c=#ff0>you</c>","Lines":"a\\nb","Blank":"~","Unwritten":""}}""",
            ["German"] = """{"system_language":"German","entries":{"Hello":"Hallo"}}""",
            ["ConversationDatabase"] = "[]",
            ["DailyBracketNarrativeDatabase"] = "[]",
            ["AchievementDatabase"] = "[]",
        }.ToDictionary(asset => asset.Key, asset => Encoding.UTF8.GetBytes(asset.Value)));
        // Gives null for each other bundle name, so only the language bundle is loaded from here.
        Tables.LoadBundles(name => name == DatabaseManager.LanguageBundle ? bundle : null);
    }

    /// <summary>
    /// Reading a bundle ahead must not change it: the two calls after ReadAhead have to agree in
    /// names and bytes.
    /// </summary>
    [Fact]
    public void TheTextsReadAheadAreTheTextsReadWhenAskedFor()
    {
        LocalContent.ReadAhead(DatabaseManager.LanguageBundle);
        var early = LocalContent.Bundle(DatabaseManager.LanguageBundle);
        var late = LocalContent.Bundle(DatabaseManager.LanguageBundle);

        Assert.Equal(late.Names.Order(), early.Names.Order());
        Assert.All(late.Names, name => Assert.Equal(late.GetBytes(name), early.GetBytes(name)));
    }

    [Theory]
    [InlineData("Lines", "a\nb")]
    [InlineData("Blank", "")]
    [InlineData("Unwritten", "+ Unwritten +")]
    [InlineData("Absent", "*Absent*")]
    public void GapsInATableAreMarked(string key, string shown) => Assert.Equal(shown, Texts.Get(key));

    [Fact]
    public void ALanguageStillBeingWrittenShowsEnglishWhereItHasNoTextYet()
    {
        // The German table has only "Hello", so the next two come from English, and "Absent", in
        // neither, is still marked.
        Tables.LanguageDatabase.SetLanguage("German");

        string[] shown = [Texts.Get("Hello"), Texts.Get("Lines"), Texts.Get("Blank"), Texts.Get("Absent")];

        Assert.Equal(["Hallo", "a\nb", "", "*Absent*"], shown);
    }

    /// <summary>
    /// A stored choice beats the device's language. A stored name with no table gives English even
    /// on a German device, so the device is asked only when nothing is stored.
    /// </summary>
    [Theory]
    [InlineData("", "de", "German")]
    [InlineData("", "fr", "English")]
    [InlineData("German", "en", "German")]
    [InlineData("Klingon", "de", "English")]
    public void ALanguageWithNoTableFallsBackToEnglish(string stored, string device, string chosen)
    {
        Preferences.SetString("lng:ul", stored);
        Parameters.Platform = new() { Language = device };

        Tables.LanguageDatabase.RecoverUserLanguage();

        Assert.Equal(chosen, Tables.LanguageDatabase.CurrentLanguageResource);
    }

    /// <summary>
    /// The region splits Spanish and Chinese, and its case does not matter. The older code "in"
    /// counts as Indonesian, and languages the game does not support give English.
    /// </summary>
    [Theory]
    [InlineData("es", "MX", "Spanish LA")]
    [InlineData("es", "ES", "Spanish")]
    [InlineData("zh", "hk", "Chinese Traditional")]
    [InlineData("zh", "CN", "Chinese Simplified")]
    [InlineData("in", "ID", "Indonesian")]
    [InlineData("fil", "PH", "English")]
    [InlineData("th", "TH", "English")]
    public void TheRegionCanDecideTheLanguage(string language, string region, string expected)
    {
        Parameters.Platform = new() { Language = language, Locale = region };

        Assert.Equal(expected, LanguageSystemInterface.CurrentZTSupportedSystemLanguageName);
    }

    /// <summary>
    /// With two languages, the second step returns to English. The number culture follows each
    /// step, but the preference keeps what SetLanguage stored.
    /// </summary>
    [Fact]
    public void TheNextLanguageWrapsAroundWithItsNumbersAndIsNotStored()
    {
        var languages = Tables.LanguageDatabase;
        languages.SetLanguage("English");

        languages.NextLanguage();
        var (next, culture) = (languages.CurrentLanguageResource, languages.CultureInfo.TwoLetterISOLanguageName);
        languages.NextLanguage();

        Assert.Equal(("German", "de"), (next, culture));
        Assert.Equal(("English", "en"), (languages.CurrentLanguageResource, languages.CultureInfo.TwoLetterISOLanguageName));
        Assert.Equal("English", Preferences.GetString("lng:ul"));
    }

    [Theory]
    [InlineData("English", "<img=legend/> 1,200")]
    [InlineData("German", "<img=legend/> 1.200")]
    public void APriceIsGroupedAsTheLanguageGroupsIt(string language, string shown)
    {
        Tables.LanguageDatabase.SetLanguage(language);

        Assert.Equal(shown, ZTUtilities.IconAndIntString("legend", 1200));
    }

    [Fact]
    public void LabelsAndTheirOverridesFollowTheLanguage()
    {
        var plain = NewLabel();
        var filled = NewLabel();
        plain.AllCaps = true;
        filled.OverrideText = "1";
        // Runs when the language changes, not when it is attached, so the label still shows plain
        // "1" until then.
        filled.OnLocalise += () => filled.OverrideText = filled.LocalisedText + " 1";
        // Capitals reach the text and the colour value, but the tag's own name stays lower case.
        Assert.Equal(("HI <c=#FF0>YOU</c>", "1"), (plain.Text, filled.Text));

        Tables.LanguageDatabase.SetLanguage("German");
        // A language with no table is ignored, so the labels and the stored choice stay German.
        Tables.LanguageDatabase.SetLanguage("Klingon");

        Assert.Equal(("HALLO", "Hallo 1", "German"), (plain.Text, filled.Text, Preferences.GetString("lng:ul")));

        static LocaliseText NewLabel() => new Node("Label").Add<Label>().Node.Add(new LocaliseText { Key = "Hello" });
    }
}
