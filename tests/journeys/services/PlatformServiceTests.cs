/*
 * Drives whole launches of the game to check what it asks of the player and what it leaves on
 * disk: consent, the notification question, a restored team, a shared picture, saves when focus is
 * lost, and a quit during a conflict. A test that needs a second launch plays once, calls Restart
 * on the journey and plays again. Two of them delete the game folder in between, so that the
 * second launch starts without the local files of the first.
 */
using System.Text.Json;
using Gridvale.Desktop;

namespace Gridvale.Journeys;

public class PlatformServiceTests
{
    [Fact]
    public void ANewPlayerIsAskedOnlyForConsentBeforeTheTitle()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            // The file goes before the first step, so no answer kept in it can spare the player a
            // question.
            File.Delete(player.PermissionsFile);
            var met = new HashSet<string>();
            player.Stepped += _ =>
            {
                // Names are gathered on each step, because a popup that came and went between two
                // waits would be missed. The stack can be read only once AppManager exists; until
                // then this line adds nothing.
                met.UnionWith(AppManager.Exists ? AppManager.TransitionManager.PopUpStack.Select(popup => popup.Name) : []);
                // Kept nodes with a Raycaster count too, so a panel that is not on the popup stack
                // is also noticed.
                met.UnionWith(Scenes.Kept.Root.Children.Where(node => node.Get<Raycaster>() is not null).Select(node => node.Name));
            };

            player.WaitForScene("ConsentPopup");
            player.Click("Accept");
            player.WaitForScreen("Title");
            // The extra wait gives a late question time to show before the set is compared.
            player.Wait(10);
            Assert.Equal(["ConsentPopup"], met);
        });
    }

    [Theory]
    [InlineData("Accept", "HARBOR HAWKS")]
    [InlineData("Decline", "Gridvale")]
    public void TheConsentChoiceIsKeptAndTheAdvertsKnowThePlayerOnlyWithIt(string choice, string audience)
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            // The team's name tells the two cases apart: the advert speaks to HARBOR HAWKS after
            // Accept and only to Gridvale after Decline.
            player.Server.Stage.OnNewPlayer(account => account.SetTutorialStep(-1).SetSeenTips(-1).Named("HARBOR HAWKS"));
            player.WaitForScene("ConsentPopup");
            player.Click(choice);
            player.WaitForScreen("Title");
        });
        journey.Restart();

        journey.Play(player =>
        {
            bool askedAgain = false;
            // The |= keeps the flag once it is set, so a consent popup seen at any step of this
            // launch fails the test, even if it has gone by the time of the assertion.
            player.Stepped += _ => askedAgain |= Scenes.Loaded.Any(scene => scene.Name == "ConsentPopup");
            player.StartAtCampus();
            player.StartMatch();
            player.FinishMatch(21, 14);
            player.Click("Watch");
            player.Wait(4);

            Assert.False(askedAgain);
            Assert.True(player.Sees($"sponsor of {audience}"), string.Join(" | ", player.VisibleTexts()));
        });
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ALaunchAsksForNotificationsOnlyWhenTheGameHasNotInvitedThePlayerAlready(bool invited, bool asked)
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            if (invited)
            {
                // A count above zero under the upsell popup's key marks the player as already
                // invited. It is saved in the first launch so that the second one finds it.
                Preferences.SetInt(UiNotificationUpsellPopupManager.NumFreeScoutsUsedKey, 1);
                Preferences.Save();
            }

            // An empty object holds no answer, which leaves the notification question open for the
            // next launch.
            File.WriteAllText(player.PermissionsFile, "{}");
        });
        journey.Restart();

        journey.Play(player =>
        {
            player.WaitForScreen("Title");
            player.Wait(3);
            Assert.Equal(asked, player.Sees(Texts.Get("Permission_Title")));
        });
    }

    [Fact]
    public void ARestoreWithANewSocialAccountLinksTheTeamToItInstead()
    {
        using var journey = new Journey();
        // The first launch hands out its user ID, which the second needs in order to recognise the
        // team.
        long id = journey.Play(player =>
        {
            player.StartAtTitle();
            player.Click("Misc_RestoreProfile");
            player.SignInToSocial("Nobody Yet");
            player.WaitForText("No team is linked to that account yet");
            // This answers the message that no team is linked. The link itself is proved only in
            // the second launch, when the same sign-in brings this ID back.
            player.Click("Button01");
            player.Wait(3);
            return AppManager.User.ID;
        });
        journey.Restart();
        // Without its folder the game starts as a different user, so the old ID can return only
        // through the restore.
        Directory.Delete(GameHost.GameFolder(journey.Main.Folder), recursive: true);

        journey.Play(player =>
        {
            player.StartAtTitle();
            Assert.NotEqual(id, AppManager.User.ID);
            player.Click("Misc_RestoreProfile");
            player.SignInToSocial("Nobody Yet");
            player.WaitFor(() => AppManager.User.ID == id);
        });
    }

    [Fact]
    public void ATeamShareWritesItsPictureWithTheAthletesOnItAndItsWords()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.TakePicturesInto(Path.Combine(player.Folder, "pictures"));
            player.StartAtCampus(account => account.Named("HARBOR HAWKS"));
            player.GoTo("ManageScreen");
            player.Click("Share");
            player.WaitForScene(SharePopup.SceneName);
            // Both share buttons must carry the component, even while inactive. Sorting by name
            // makes the order in which they are found irrelevant.
            Assert.Equal(
                ["Share_Button", "Share_WithLink"],
                Scenes.FindAll<ShareButtonDisabler>(includeInactive: true).Select(marked => marked.Node.Name).Order());
            player.Click("Share_Button");
            player.WaitForText("Saved, ready to send");

            // Fails on no picture as well as on two. The words are saved beside it under the same
            // name, with .txt in place of .png.
            string picture = Assert.Single(Directory.GetFiles(player.SharesFolder, "*.png"));
            var card = Texture.Decode(File.ReadAllBytes(picture))!;
            Assert.Equal(ShareImages.CardSize, new Vector2(card.Width, card.Height));

            // The kit of ten athletes stands out against the night, the crowd and the turf behind them.
            double white = ShareOfWhite(card, firstRow: 300, lastRow: 500);
            // The band is 200 rows high, so 0.02 asks for as much white as four full rows.
            Assert.InRange(white, 0.02, 1);
            Assert.Contains("HARBOR HAWKS", File.ReadAllText(Path.ChangeExtension(picture, ".txt")));
            Assert.False(Scenes.Find<SocialShareManager>()!.IsInvite());
        });
    }

    [Fact]
    public void AWindowThatKeepsLosingFocusSavesOnceAMinuteAtMostAndStaysSmooth()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            // This is longer than the minute between saves, so the first glance below is due one.
            player.Wait(90);
            string journal = Directory.GetFiles(player.Folder, "Shared.storage", SearchOption.AllDirectories).Single();
            string savedGame = Directory.GetFiles(player.Folder, "*.save", SearchOption.AllDirectories).Single();
            long versionBefore = VersionOf(savedGame);
            Glance(player);
            (long journalAfterOne, long versionAfterOne) = (new FileInfo(journal).Length, VersionOf(savedGame));
            // One glance raises the version by exactly one, which shows that losing focus does
            // save when a save is due.
            Assert.Equal(versionBefore + 1, versionAfterOne);

            var frames = new List<TimeSpan>();
            player.Stepped += frames.Add;
            // Forty glances of one second each end within the minute after that save, so neither
            // file may change. A loop of more than about sixty would run into the next save.
            for (int glance = 0; glance < 40; glance++)
            {
                Glance(player);
            }

            Assert.Equal((journalAfterOne, versionAfterOne), (new FileInfo(journal).Length, VersionOf(savedGame)));

            // The other journeys of the run share the process and its collector, so a rare long frame is theirs.
            frames.Sort();
            // With 2,400 sorted frames this is index 2,280, which leaves the 119 longest frames
            // out of the judgement.
            var slow = frames[frames.Count * 95 / 100];
            Assert.True(slow < TimeSpan.FromMilliseconds(250), $"one frame in twenty took {slow.TotalMilliseconds:F0} ms or more");
        });

        // One loss and return of focus, taking a second in all.
        static void Glance(Player player)
        {
            Host.SetFocused(false);
            player.Wait(0.5f);
            Host.SetFocused(true);
            player.Wait(0.5f);
        }

        static long VersionOf(string savedGame) =>
            JsonDocument.Parse(File.ReadAllBytes(savedGame)).RootElement.GetProperty("Version").GetInt64();
    }

    [Fact]
    public void ASavedGameIsPrivateAndAConflictNobodyAnswersDoesNotHoldTheQuit()
    {
        using var journey = new Journey();
        // The first player gets some progress, and its folder is then deleted, so the second
        // launch meets a conflict at the title.
        journey.Play(player => player.StartAtCampus(account => account.SetCampaignProgress(3)));
        journey.Restart();
        Directory.Delete(GameHost.GameFolder(journey.Main.Folder), recursive: true);

        journey.Play(player =>
        {
            player.StartAtTitle();
            player.WaitForScene("ConflictPopup");
            string savedGame = Directory.GetFiles(player.Folder, "*.save", SearchOption.AllDirectories).Single();
            // File.GetUnixFileMode throws on Windows, so the check for owner-only access runs
            // elsewhere.
            if (!OperatingSystem.IsWindows())
            {
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(savedGame));
            }

            // The popup is left unanswered on purpose, and the quit must still return within six
            // seconds.
            float asked = Time.Real;
            player.Quit();
            Assert.InRange(Time.Real - asked, 0, 6);
        });
    }

    /// <summary>
    /// Gives the fraction of near-white pixels in the rows from firstRow up to but not including
    /// lastRow. A pixel counts only if red, green and blue are all above 0.85. The rows must not be
    /// empty, or the division gives NaN.
    /// </summary>
    private static double ShareOfWhite(Texture card, int firstRow, int lastRow)
    {
        int white = 0;
        for (int y = firstRow; y < lastRow; y++)
        {
            for (int x = 0; x < card.Width; x++)
            {
                var pixel = card.GetPixel(x, y);
                white += pixel.R > 0.85f && pixel.G > 0.85f && pixel.B > 0.85f ? 1 : 0;
            }
        }

        return white / (double)(card.Width * (lastRow - firstRow));
    }
}
