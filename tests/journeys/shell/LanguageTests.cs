namespace Gridvale.Journeys;

public class LanguageTests
{
    [Fact]
    public void ThePlayerSwitchesToGermanWhichEveryScreenFollowsAtOnceAndWhichHoldsAfterARestart()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus(account => account.SetPrestige(3));
            player.Click("Inbox");
            player.WaitForText("From the boosters");
            player.Click("SettingsTab");
            player.Click("Language_Current");
            player.WaitForScene("LanguagePopup");
            player.Click("German");

            // The picker, the page beneath it and the heads-up display, without a frame between.
            var german = Texts.Database.LoadLanguage("German")!;
            Assert.Equal("German", Texts.Database.CurrentLanguageResource);
            Assert.All(
                ["Settings_Language", "Settings_Music", "Language_English", "Hud_TeamRating"],
                key => Assert.Contains(german[key], player.VisibleTexts(), StringComparer.OrdinalIgnoreCase));
            Assert.Empty(Sight.InAnotherLanguage());
            Assert.Equal("1.500", Texts.Format("{0:N0}", 1500));

            // The server writes its inbox in the language that the game now asks for.
            player.ClosePopup();
            player.Click("InboxTab");
            player.WaitForText("Vom Förderverein");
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
            string about = $"Alliances_Computer_{alliance.Name.Replace(" ", "")}";
            Assert.Equal(german[about], alliance.Description);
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
                player.Wait(2);
                while (AppManager.TransitionManager.PopUpStack.Count > 0)
                {
                    player.ClosePopup();
                }

                foreach (string language in (string[])["German", "English"])
                {
                    Texts.Database.SetLanguage(language);
                    player.Step();
                    var foreign = Sight.InAnotherLanguage();
                    Assert.True(foreign.Count == 0, $"{hub} in {language}: {string.Join(" | ", foreign)}");

                    // The top frame's numbers follow too: 1.500 and 27,1 in German.
                    var frame = AppManager.HUD.TopFramePopulator;
                    Assert.Equal(Texts.Format("{0:N0}", AppManager.User.Wallet.SoftCurrency), frame.SoftCurrencyText.Text);
                    Assert.Contains(Texts.Format("{0:F1}", AppManager.User.TeamRating), frame.TeamStats.Text);
                }
            }
        });
    }
}
