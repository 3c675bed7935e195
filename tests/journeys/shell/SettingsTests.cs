/*
 * Works the settings page and the name popup as a player would, and reads the result from the
 * managers, the host or the server. Settings are changed in one session and read after a restart.
 * Links are caught before they reach a browser, and the name popup is taken through a refused name
 * to an accepted one.
 */
namespace Gridvale.Journeys;

public class SettingsTests
{
    [Fact]
    public void SettingsSurviveClosingTheWindowWithThePageOpenWhichTellsTheDesktopsKeys()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtTitle();
            player.Click("Settings");
            player.Click("Settings_About");
            player.WaitForText(Texts.Get("Settings_KeysHelp"));
            player.Click("Settings_Options");
            // A click lands in the slider's middle and sets the volume to about 0.5. Switching the
            // effects off afterwards must not lose that value.
            player.Click("EffectsVolume");
            player.Click("EffectsSwitch");
            player.Click("ColourBlind");

            var slider = Sight.AreaOf(Scenes.FindNamed("MusicVolume")!);
            // Drags from the middle to the left end, which is volume 0; dividing by the display's
            // size turns points into the fractions that Drag takes.
            player.Drag(slider.Centre / Display.Size, slider.At(Anchor.Left) / Display.Size);
            // At volume 0 the music counts as off and its switch is dead. The session ends here
            // with the page still open, so nothing may depend on closing it.
            Assert.False(player.CanClick("MusicSwitch"));
        });

        journey.Restart();
        journey.Play(player =>
        {
            player.StartAtTitle();
            var settings = AppManager.SettingsManager;
            Assert.Equal((false, 0f), (settings.MusicEnabled, settings.MusicVolume));
            Assert.Equal(0.5f, settings.SoundEffectsVolume, tolerance: 0.02f);
            Assert.False(settings.SoundEffectsEnabled);
            Assert.True(settings.ColourBlindMode);

            player.Click("Settings");
            // Raising the volume is enough to turn the music on again, without the switch.
            player.Click("MusicVolume");
            Assert.True(settings.MusicEnabled);
        });
    }

    [Fact]
    public void ALinkOpensItsPageInTheBrowserOrSaysThatThereIsNone()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            List<Uri> opened = [];
            Host.OpenLink = opened.Add;
            // The terms are given no address here and the questions page a file address; both must
            // end in the message, not in an opened link.
            ConfigManager.SetConfig(new LinksConfig { SupportUrl = "https://help.test/", FaqUrl = "file:///bin/sh" });
            player.StartAtTitle();
            player.Click("Settings");
            player.Click("Settings_About");

            foreach (string page in (string[])["Settings_Terms", "Settings_Faq"])
            {
                player.Click(page);
                player.WaitForText("No page to open");
                player.Click("Button01");
            }

            player.Click("Settings_Support");
            // Exactly one link in the list also proves that the two pages before it opened
            // nothing.
            var address = Assert.Single(opened);
            Assert.Equal("help.test", address.Host);
            Assert.Contains($"&currentid={AppManager.User.ID}&", address.Query);
        });
    }

    [Fact]
    public void TheTutorialsFirstTeamNameCannotBeSkippedAndAFilteredOneCanBeEdited()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            AppManager.User.NufStep = (int)NUFSteps.PurchaseTrainingUpgrade;
            player.Open("NameChangePopup");
            // At this step of the tutorial there is no way past the popup, and an empty name
            // cannot be confirmed.
            Assert.False(player.CanClick("Close") || player.CanClick("Confirm"));

            player.Type("admin");
            player.Click("Confirm");
            player.Click("Button01");
            player.WaitForScene("NameChangePopup");
            // The filtered name comes back as five asterisks, one for each letter of "admin".
            Assert.Equal("*****", AppManager.User.Name);

            player.Click("TeamName");
            player.Press(KeyCode.End);
            // One backspace for each of the five characters, from the end that the key above moved
            // to.
            Array.ForEach([.. "admin"], _ => player.Press(KeyCode.Backspace));
            player.Type("night, owls!");
            player.Click("Confirm");
            player.WaitForScene("Campus");
            // Comma and exclamation mark are dropped and the rest is put in capitals. The server
            // must hold the same name that the display shows.
            Assert.Equal("NIGHT OWLS", player.Server.Stage.LatestPlayer.Name);
            Assert.Equal("NIGHT OWLS", AppManager.HUD.TopFramePopulator.Name.Text);
        });
    }
}
