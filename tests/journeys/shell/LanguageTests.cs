/*
 * Drives a whole game through a change of language and checks the words, the number formats and
 * the texts that come from the server. One test changes it by hand, through the picker and then
 * the settings' arrow, and restarts the same journey in between, so the later parts depend on the
 * language the earlier ones left stored. The other sets the language straight on the text database
 * while a hub is open. Both lean on Sight.InAnotherLanguage, which must come back empty whenever
 * the visible texts agree with the current language.
 */
using System.Text.RegularExpressions;

namespace Gridvale.Journeys;

public partial class LanguageTests
{
    [Fact]
    public void ThePlayerSwitchesToGermanWhichEveryScreenFollowsAtOnceAndWhichHoldsAfterARestart()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus(account => account.SetPrestige(3));
            player.Click("Inbox");
            // The English title has to be seen first, or the German one further down would not
            // prove that the inbox was written anew.
            player.WaitForText("From the boosters");
            player.Click("SettingsTab");
            player.Click("Language_Current");
            player.WaitForScene("LanguagePopup");
            player.Click("German");

            // The picker, the page beneath it and the heads-up display, without a frame between.
            var german = Texts.Database.LoadLanguage("German")!;
            Assert.Equal("German", Texts.Database.CurrentLanguageResource);
            // The keys are taken from different layers that are visible together, and nothing has
            // been waited for since the click. Case is ignored because a label may show its text
            // in capitals, as "MUSIC" below.
            Assert.All(
                ["Settings_Language", "Settings_Music", "Language_English", "Hud_TeamRating"],
                key => Assert.Contains(german[key], player.VisibleTexts(), StringComparer.OrdinalIgnoreCase));
            Assert.Empty(Sight.InAnotherLanguage());
            // German groups thousands with a point, so 1500 becomes 1.500. This checks the
            // formatter itself, apart from what a label shows.
            Assert.Equal("1.500", Texts.Format("{0:N0}", 1500));

            // The server writes its inbox in the language that the game now asks for.
            player.ClosePopup();
            player.Click("InboxTab");
            player.WaitForText("Vom Förderverein");
            // Looks into the message as well as at the screen: the German title must be in the
            // data the inbox manager holds.
            Assert.Contains(
                AppManager.InboxManager.GetInboxMessages(),
                message => message.Localisation?.GetValueOrDefault("title") == "Vom Förderverein");
            Assert.Empty(Sight.InAnotherLanguage());

            // So does the game server: the alliance that takes the team describes itself in German.
            player.Click("Back");
            player.WaitForScreen("Campus");
            player.GoTo("AllianceJoin");
            player.Click("QuickJoin");
            player.WaitForScene("AllianceJoinedPopup");
            var alliance = AppManager.AllianceManager.Alliance;
            // The key is the alliance's name without its spaces, so a name such as "Red Foxes"
            // would give Alliances_Computer_RedFoxes.
            string about = $"Alliances_Computer_{alliance.Name.Replace(" ", "")}";
            Assert.Equal(german[about], alliance.Description);
            // Were the two languages' texts the same, the equality above would prove nothing.
            Assert.NotEqual(Texts.Database.LoadLanguage("English")![about], alliance.Description);
        });

        // Switched back on the title screen, whose settings lie over it.
        journey.Restart();
        journey.Play(player =>
        {
            player.StartAtTitle();
            Assert.Equal("German", Texts.Database.CurrentLanguageResource);
            Assert.Empty(Sight.InAnotherLanguage());
            player.Click("Settings");
            player.Click("Language_Current");
            player.WaitForScene("LanguagePopup");
            player.Click("English");
            Assert.Contains("MUSIC", player.VisibleTexts(), StringComparer.OrdinalIgnoreCase);
            Assert.Empty(Sight.InAnotherLanguage());
            // Two popups are stacked here: the first call closes the language picker, the second
            // the settings beneath it.
            player.ClosePopup();
            player.ClosePopup();
            player.Click("Continue");
            player.WaitForScreen("Campus");
            player.Open("InboxSettings");
            player.WaitForText("From the boosters");
        });

        // The settings' arrow steps to the next language, and that holds too.
        journey.Restart();
        journey.Play(player =>
        {
            player.StartAtTitle();
            Assert.Equal("English", Texts.Database.CurrentLanguageResource);
            player.Click("Settings");
            player.Click("NextLanguage");
            Assert.Equal("German", Texts.Database.CurrentLanguageResource);
            Assert.Empty(Sight.InAnotherLanguage());
        });

        // A last start without touching the settings shows that the arrow's choice was stored,
        // just as the picker's was.
        journey.Restart();
        journey.Play(player =>
        {
            player.StartAtTitle();
            Assert.Equal("German", Texts.Database.CurrentLanguageResource);
        });
    }

    [Fact]
    public void EveryHubSaysItsWordsAgainWhenTheLanguageChangesUnderIt()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus(account => account.SetPrestige(3));
            foreach (string hub in (string[])["Campus", "PlayHub", "ManageScreen", "RecruitScreen", "AllianceJoin"])
            {
                player.GoTo(hub);
                // Gives popups that come up on arrival the time to do so; the loop then closes
                // them one by one until the hub lies open.
                player.Wait(2);
                while (AppManager.TransitionManager.PopUpStack.Count > 0)
                {
                    player.ClosePopup();
                }

                // English comes last, so the next hub is again entered in English and its German
                // pass is a real change.
                foreach (string language in (string[])["German", "English"])
                {
                    Texts.Database.SetLanguage(language);
                    // One frame is all the hub gets to follow; it is not opened again.
                    player.Step();
                    var foreign = Sight.InAnotherLanguage();
                    Assert.True(foreign.Count == 0, $"{hub} in {language}: {string.Join(" | ", foreign)}");

                    // Its numbers follow too: 1.500 and 27,1 in German, not 1,500 and 27.1.
                    var english = language == "German"
                        ? player.VisibleTexts().Where(text => EnglishNumber().IsMatch(text)).ToList()
                        : [];
                    // 27.1 and 1,500 match the pattern, while 1.500 does not, because its point is
                    // followed by more than one digit. In the English pass the list is left empty,
                    // so only German is judged.
                    Assert.True(english.Count == 0, $"{hub} in German: {string.Join(" | ", english)}");
                }
            }
        });
    }

    // A decimal point before one digit, or a comma before each group of three: 27.1, 1,500.
    [GeneratedRegex(@"\b\d+\.\d(?![\d.])|\b\d{1,3}(,\d{3})+\b")]
    private static partial Regex EnglishNumber();
}
