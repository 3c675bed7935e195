/*
 * Covers how the server chooses a language and delivers texts in it. One test downloads the
 * language bundle that the app configuration points to, one feeds Accept-Language headers straight
 * to ServerTexts, and one reads what the server writes itself in the inbox, the consent prompt,
 * the chat and an alliance's description. The first two use content with a single German text, the
 * last the content embedded in the server.
 */
using System.IO.Compression;
using System.Text;

namespace Gridvale.Server.Tests;

public class LanguageTests : ServerFixture
{
    /// <summary>
    /// German has this one text and no other, so the tests can tell a translated text from one that
    /// falls back to English. The constructor copies the league's files, which other tests share.
    /// </summary>
    private static readonly Dictionary<string, string> s_withGerman = new(TestLeague.Files)
    {
        ["text/german/shell.json"] = """{"Settings_Language": "Sprache"}""",
    };

    [Fact]
    public void EachLanguageWithTextsTravelsInTheBundleBesideEnglish()
    {
        // A language that has no texts yet is not offered.
        const string french = """
            {"name": "French", "folder": "french", "language_code": "fr", "system_language": "French",
             "language_accept_header": "fr", "language_tag_with_region": "fr-FR"},
            """;
        var languages = Encoding.UTF8.GetString(new ContentFiles().Bytes("text/languages.json"));
        // French is listed just before German but has no text files, so only the lack of texts can
        // keep it out. The replacement relies on the German entry opening with exactly this
        // spelling.
        Restart(new Dictionary<string, string>(s_withGerman)
        {
            ["text/languages.json"] = languages.Replace("""{"name": "German",""", french + """{"name": "German",""")
        });

        var bundle = Bundle();
        var german = bundle["German"]!;
        Assert.Equal(["English", "German"], Names(bundle.List("LanguageDatabase.all_languages")));
        string[] about = ["language_code", "system_language", "language_accept_header", "language_tag_with_region"];
        Assert.Equal(["de", "German", "de", "de-DE"], about.Select(german.Text));
        Assert.Equal("Sprache", german.Text("entries.Settings_Language"));
        // The database's list of entries must name the same texts as English, in the same order.
        Assert.Equal(
            bundle["English"]!.At("entries").AsObject().Select(text => text.Key),
            Names(bundle.List("LanguageDatabase.entries")));
    }

    /// <summary>
    /// Preference follows the quality values, not the order written: in "en;q=0.5,de" German has
    /// the default 1 and wins. A region is ignored, so de-AT finds de. A language the game lacks is
    /// passed over, q=0 rules one out, and a wildcard, an empty header or an unreadable one ends in
    /// English.
    /// </summary>
    [Theory]
    [InlineData("de", "de")]
    [InlineData("de-AT,en;q=0.7,*;q=0.5", "de")]
    [InlineData("fr,de;q=0.8,en;q=0.5", "de")]
    [InlineData("en;q=0.5,de", "de")]
    [InlineData("de;q=0,en", "en")]
    [InlineData("fr,*;q=0.5", "en")]
    [InlineData("", "en")]
    [InlineData("not a header;;", "en")]
    public void TheServerWritesInTheFirstLanguageOfTheClientsThatTheGameHas(string header, string language)
    {
        var texts = new ServerTexts(new ContentFiles(s_withGerman));

        Assert.Equal(language, texts.LanguageOf(header));
        Assert.Equal(language == "de" ? "Sprache" : "Language", texts.Get(language, "Settings_Language"));
        // German has no such text, so both languages give the English one.
        Assert.Equal("Music", texts.Get(language, "Settings_Music"));
    }

    [Theory]
    [InlineData(null, "From the boosters", "Is that all right, Coach?", "Welcome aboard, coach!")]
    [InlineData("de-DE,de;q=0.9,en;q=0.5", "Vom Förderverein", "Passt das so, Coach?", "Willkommen an Bord, Coach!")]
    public void WhatTheServerWritesItselfIsInTheClientsLanguage(
        string? header, string welcome, string prompt, string greeting)
    {
        var player = NewPlayer();
        // Set only after the player has been made, so the German row passes only if the later
        // requests choose the language.
        player.AcceptLanguage = header;

        var gift = player.Backend("/inbox/v1.2/get").List("app").Single(message => message.Text("guid") == "welcome-gift");
        var consent = player.Backend("/consent/v1/check").List("messages")
            .Single(message => message.Text("message_type") == "CONSENT_BUTTON_PROMPT");
        var joined = player.Post("/zt/alliance/quick_join").Ok().At("quick_join.alliance");
        var alliance = joined.Int("id");
        var line = ChatLine.Open(player);
        line.Subscribe($"{alliance}").Ok();

        Assert.Equal(welcome, gift.Text("localisation.0.title"));
        // The message carries the key of its title as well as the written text, and the key is the
        // same in both languages.
        Assert.Equal("Inbox_Welcome_Title", gift.Text("data.title"));
        Assert.Equal(prompt, consent.Text("message"));
        Assert.StartsWith(greeting, Assert.Single(ChatLine.Texts(line.Poll(), $"{alliance}")));
        // The description's key is built from the alliance's name, unescaped and without spaces: a
        // name such as "River Hawks" would give Alliances_Computer_RiverHawks.
        var about = $"Alliances_Computer_{Uri.UnescapeDataString(joined.Text("name")).Replace(" ", "")}";
        var texts = GameContent.Embedded.Texts;
        Assert.Equal(texts.Get(header is null ? "en" : "de", about), Uri.UnescapeDataString(joined.Text("description")));
        // Without this, a missing German description would fall back to English on both sides and
        // the check above would still pass.
        Assert.NotEqual(texts.Get("en", about), texts.Get("de", about));
    }

    private static List<string> Names(List<JsonNode> names) => [.. names.Select(name => (string)name!)];

    private JsonObject Bundle()
    {
        var address = Visitor().Backend("/app_config/get", new { app_version_num = 0 }).List("resources")
            .Single(resource => resource.Text("resource_name") == "languagedata").Text("payload.url");
        using var zip = new ZipArchive(new MemoryStream(Client.Download(address)));
        var bundle = new JsonObject();
        // An entry absent from the archive is left out of the result, so a test that indexes it
        // gets null.
        foreach (var name in new[] { "LanguageDatabase", "English", "German" })
        {
            if (zip.GetEntry(name) is { } entry)
            {
                bundle[name] = JsonNode.Parse(entry.Open());
            }
        }

        return bundle;
    }
}
