/*
 * Plays through the team screens: swapping and training athletes, the playbook, the locker room,
 * and the athletes drawn live on stages and cards. Scripts set up the account through
 * StartAtCampus, act by clicking named controls, then compare the screen with AppManager's state
 * or with the server's copy of the player. Edits are saved in the background, so a script that is
 * followed by Restart first waits until IsSavingEdits is false. Tap tests aim at fractions of a
 * stage's area on screen and read each athlete's Taps count.
 */
using Gridvale.Server;

namespace Gridvale.Journeys;

public class TeamTests
{
    /// <summary>
    /// Athlete definition ids: the first is the quarterback that deck A starts with, the second is
    /// granted by the tests that need a replacement.
    /// </summary>
    private const int c_starter = 0;
    private const int c_star = 18;

    private static ZTUser User => AppManager.User;

    /// <summary>
    /// Looked up afresh on every use, so it follows the deck in play and the user loaded after a
    /// restart. It relies on the quarterback's place being filled.
    /// </summary>
    private static AthleteInstance Quarterback => User.Team.GetAthlete(AthletePosition.QB)!;

    [Fact]
    public void ASwapATrainingAndBothDecksSurviveARestart()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            // Prestige is raised because the script needs deck B, which stays closed to the plain
            // account in ATrainingThatCannotBePaidForSaysWhyAndCostsNothing.
            player.StartAtCampus(account => account.SetPrestige(3).GrantAthlete(c_star, level: 5));
            player.GoTo("ManageScreen");
            player.Click("DeckB");
            player.Click("Position0");
            player.Click("Manage_Swap");
            Assert.Equal(c_star, Quarterback.Definition.Id);

            // Worked out before the click: the athlete is granted at level 5, so the price is that
            // of level 6.
            int points = User.Wallet.TrainingPoints - CostRowDefinition.Current.TrainingCostForLevel(6);
            var stat = player.Find<UiAthleteSelectionManager>().CurrentAthleteInTeam.StatPopulator!.LongPass.StatText!;
            string before = stat.Text;
            player.Click("Starter/Train");
            player.WaitFor(() => Quarterback.Level == 6);
            // At the moment the level changes the points are already spent, but the stat must
            // still show its old value; it then reaches the new one within two seconds.
            Assert.Equal((points, before), (User.Wallet.TrainingPoints, stat.Text));
            player.WaitFor(() => stat.Text == $"{Quarterback.LongPass}" && stat.Text != before, seconds: 2);

            var screen = player.Find<UiAthleteSelectionManager>();
            // The switch has to hold back the arrow key too: the first Left leaves the quarterback
            // in view, and the second, with swiping on again, moves to the centre.
            screen.EnableSwipe = false;
            player.Press(KeyCode.Left);
            Assert.Equal(AthletePosition.QB, screen.CurrentPosition);
            screen.EnableSwipe = true;
            player.Press(KeyCode.Left);
            Assert.Equal(AthletePosition.C, screen.CurrentPosition);
            player.Click("Back");
            player.WaitForScreen("ManageScreen");
            player.GoTo("Campus");
            // Restarting while edits are still being saved could lose them, and the second half
            // would then fail for the wrong reason.
            player.WaitFor(() => !AppManager.AppState.IsSavingEdits);
        });

        journey.Restart();
        journey.Play(player =>
        {
            player.StartAtCampus();
            player.GoTo("ManageScreen");
            // Read before any deck is clicked, so it also proves that deck B was remembered as the
            // one in use.
            Assert.Equal((c_star, 6), (Quarterback.Definition.Id, Quarterback.Level));
            Assert.True(player.Sees("OFFENSE B"));
            player.Click("DeckA");
            Assert.Equal(c_starter, Quarterback.Definition.Id);
            player.Click("DeckB");
            Assert.True(player.Sees(User.AthleteCollection.GetAthleteById(c_star)!.Definition.Name.LastName));
        });
    }

    [Fact]
    public void TheStarterStandsLiveInHisCardBeforeAGlowInTheTeamsColourAndStepsOutUnderAnOverlay()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            player.Open("AthleteSelection");
            var selection = player.Find<UiAthleteSelectionManager>();
            var live = player.Find<LiveCardAthlete>();
            player.WaitFor(() => live.IsReady);
            player.Step();

            var starter = selection.CurrentAthleteInTeam;
            Assert.Equal(Quarterback.Definition.Id, live.Model.Require<AthleteModelComponent>().AthleteId);
            // The live athlete takes the place of the flat picture, so the card must not hold one
            // as well.
            Assert.Null(starter.CardImage);
            // The camera draws straight to a rectangle of the screen, which has to match the card
            // to within one pixel at both corners.
            var (card, drawn) = (Sight.AreaOf(live.Node.Parent!), live.Camera.PixelRect);
            Assert.True(
                Vector2.Distance(card.Min, drawn.Min) <= 1 && Vector2.Distance(card.Max, drawn.Max) <= 1,
                $"The athlete is drawn in {drawn}, the card is at {card}");

            var halo = live.Node.Children.Single(node => node.Name == "Halo").Require<MeshRenderer>().Values;
            var primary = ColorMap.Current.GetUserTeamColors().Primary;
            // The glow pulses through its alpha alone: a second later the alpha must differ while
            // red, green and blue still equal the team's primary colour.
            float alpha = halo.GetColour(Material.ColourName).A;
            player.Wait(1);
            var glow = halo.GetColour(Material.ColourName);
            Assert.Equal((primary.R, primary.G, primary.B), (glow.R, glow.G, glow.B));
            Assert.NotEqual(alpha, glow.A);

            var renderers = live.Model.GetAllInChildren<SkinnedMeshRenderer>(includeInactive: true);
            // ToList fixes the set now. Left lazy, the query would run again after the popup and
            // compare the later state with itself.
            var shown = renderers.Where(renderer => renderer.IsActiveAndEnabled).ToList();
            selection.Node.GetInChildren<UiLevelUpPopupManager>(true)!.LaunchPopup(starter, 20);
            Assert.DoesNotContain(renderers, renderer => renderer.IsActiveAndEnabled);
            player.Click("OK");
            // Without this, two empty lists would pass as equal, though no athlete had ever been
            // visible.
            Assert.NotEmpty(shown);
            Assert.Equal(shown, renderers.Where(renderer => renderer.IsActiveAndEnabled));
        });
    }

    // The line-up's athletes and their share button are laid over the rest of the screen, on a layer of their own.
    [Fact]
    public void TheLineUpAnswersTapsAndItsShareButtonUntilASwapPanelCoversThem()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus(account => account.SetCampaignProgress(12));
            player.GoTo("ManageScreen");
            var stage = player.Find<AthleteStage>();
            // Integer division picks the middle place: a side of five gives index 2.
            var middle = stage.World.GetAllInChildren<AthleteReaction>()[AthleteTeam.SideSize / 2];
            player.Wait(1);

            player.ClickAt(Sight.AreaOf(stage.Node).At(new Vector2(0.5f, 0.6f)));
            Assert.Equal(1, middle.Taps);
            Assert.True(player.CanClick("Share"));

            var view = player.Find<UiTeamManagement>();
            var flash = view.Decks.ManageScreen.Node.Require<Image>();
            // The stage lies on a layer above the rest of the screen, so whatever must cover the
            // athletes has to be checked against its picture.
            Assert.True(Raycaster.IsInFront(flash, stage.Picture), "The deck's flash is under the athletes.");
            player.Click("Athlete0/QuickSwap");
            Assert.True(Raycaster.IsInFront(view.AthleteSwap.Canvas.GetInChildren<Image>()!, stage.Picture));
            Assert.False(player.CanClick("Share"));
            player.Click("CloseSwap");
            // Waited for, not asserted, because the panel need not be gone in the same step as the
            // click.
            player.WaitFor(() => player.CanClick("Share"));
        });
    }

    [Fact]
    public void ATrainingThatCannotBePaidForSaysWhyAndCostsNothing()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus(account => account.SetBalance(new Amounts(Tp: 1)));
            player.GoTo("ManageScreen");
            Assert.False(player.CanClick("DeckB"));
            player.Click("Athlete0/AthleteTile");
            player.Click("TrainLocked");
            player.WaitForText("enough training points");
            // Level 1 comes from the game and the balance of 1 from the server, so neither side
            // may have carried out the training.
            Assert.Equal((1, 1), (Quarterback.Level, player.Server.Stage.LatestPlayer.Balance.Tp));
        });
    }

    /// <summary>
    /// Both rows take the same steps from level 10 with two copies; only the athlete decides which
    /// celebration follows.
    /// </summary>
    [Theory]
    [InlineData(5, "StarUp")]
    [InlineData(c_starter, "LegendSequencePopup")]
    public void TheEndOfATenLevelBandLeadsToItsCelebration(int athlete, string celebration)
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            // Being put on the team is what lets the script open him from the first tile of the
            // line-up.
            player.StartAtCampus(account => account.GrantAthlete(athlete, level: 10, copies: 2, onTeam: true));
            player.GoTo("ManageScreen");
            player.Click("Athlete0/AthleteTile");
            player.Click("Train");
            player.WaitForScreen(celebration);
            Assert.Equal(1, AppManager.AppState.SelectedAthlete!.EvoLevel);
        });
    }

    [Fact]
    public void OnlyABookOfEightPlaysIsConfirmedAndItSurvivesARestart()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus(account => account.GrantPlay(20).GrantPlay(21));
            player.GoTo("ManageScreen");
            player.Click("Manage_Playbook");
            player.Click("Play11");
            player.WaitForScene("FullPlayPopup");
            player.Wait(0.5f);
            Assert.False(player.Sees("Not owned"));
            player.ClosePopup();

            player.Click("Manage_Playbook_Edit");
            // Takes a play out, leaving seven. Playbook_Add brings the book back to eight,
            // equipping play 20 makes nine, and clicking play 0 takes it out for eight again,
            // which is the first count that can be confirmed.
            player.Click("Playbook_InBook");
            Refused(player, "Pick 8 plays");
            player.Click("Playbook_Add");
            player.Wheel(-30);
            // Gives the scrolled list time to settle, so that the click on play 20 lands on its
            // row.
            player.Wait(1);
            player.Click(Row(20).EquipButton!);
            Refused(player, "only 8 plays");
            player.Click(Row(0).EquipButton!);
            player.Click("Playbook_Confirm");
            player.WaitForScreen("ManageScreen");

            // The slot is looked up because a play's id does not say where it sits in the book.
            int slot = User.PlayBook.GetPlayBookIdForInstance(User.PlayCollection.GetPlayById(1));
            player.Click($"Play{slot}/QuickSwap");
            player.Click(
                player.Find<SelectPlayPopupManager>().CardHolders.Single(card => card.Play!.Definition.Id == 21));
            player.GoTo("Campus");
            player.WaitFor(() => !AppManager.AppState.IsSavingEdits);
        });

        journey.Restart();
        journey.Play(player =>
        {
            player.StartAtCampus();
            // The book began as 0 to 7. The edit exchanged 0 for 20 and the quick swap exchanged 1
            // for 21, which leaves 2 to 7 with 20 and 21.
            Assert.Equal([2, 3, 4, 5, 6, 7, 20, 21], BookIds());
        });

        // Searches the cards present at the time of the call and throws if none shows that play,
        // so the right list must already be open.
        static UiPlayCard Row(int id) => Scenes.FindAll<UiPlayCard>().First(card => card.Play?.Definition.Id == id);

        // Sorted, so the checks are about which plays are in the book and not about their slots.
        static IEnumerable<int> BookIds() => User.PlayBook.RegularPlays.Select(play => play.Definition.Id).Order();

        // Checks a book of the wrong size: the warning is up before Confirm is clicked, Confirm
        // brings a popup, and the user's own book still holds plays 0 to 7, as the edit works on
        // something separate until it is confirmed.
        static void Refused(Player player, string warning)
        {
            Assert.True(player.Sees(warning));
            player.Click("Playbook_Confirm");
            player.WaitForText("exactly 8 plays");
            player.ClosePopup();
            Assert.Equal(Enumerable.Range(0, 8), BookIds());
        }
    }

    [Fact]
    public void TheLookChosenInTheLockerRoomSurvivesARestartAndALockedUniformCannotBeWorn()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            player.Click("TeamHelmet");
            player.WaitForScreen("LockerRoom");
            var room = player.Find<UiUniformSceneManager>();
            player.Click(room.Colors.Entries[17]);
            player.Click("Locker_Styles");
            player.Click(room.Styles.Entries[2]);
            // This style is locked, so the click must change nothing: the design found after the
            // restart is still 2.
            player.Click(room.Styles.Entries[5]);
            player.Click("Locker_Logos");
            player.Click(room.Logos.Entries[5]);
            player.Click("Back");
            player.WaitForScreen("Campus");
            player.WaitFor(() => !AppManager.AppState.IsSavingEdits);
        });

        journey.Restart();
        journey.Play(player =>
        {
            player.StartAtCampus();
            // The logo clicked was entry 5 but the id stored is 28, so a place in that list is not
            // an id.
            Assert.Equal((17, 2, 28), (User.TeamColor, User.TeamDesign, User.TeamLogo));

            // What was in view is no longer new; what was never scrolled to still is.
            Assert.Equal((false, true), (User.HasNewUniformStyleUnlocks, User.HasNewUniformLogoUnlocks));
        });
    }

    [Fact]
    public void TheAthleteInTheLockerRoomAnswersATapOnHimAloneAndDriftsBackIntoPlace()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            player.Click("TeamHelmet");
            player.WaitForScreen("LockerRoom");
            var athlete = player.Find<UiUniformSceneManager>().Athlete;
            var reaction = athlete.GetInParent<AthleteReaction>()!;
            var picture = Sight.AreaOf(reaction.Node.GetInParent<AthleteStage>()!.Node);
            // Taken before any tap, as the mark from which both the push and the drift back are
            // measured.
            var home = reaction.Node.LocalPosition;
            player.Wait(1);

            // Close to the left edge of the picture, within the stage but beside the athlete, so
            // it must not count as a tap on him.
            player.ClickAt(picture.At(new Vector2(0.06f, 0.5f)));
            Assert.Equal(0, reaction.Taps);

            player.ClickAt(picture.At(new Vector2(0.5f, 0.6f)));
            Assert.Equal(1, reaction.Taps);
            Assert.Equal(Poses.WinFlex, athlete.Require<Animator>().CurrentState);
            Assert.True(Vector3.Distance(reaction.Node.LocalPosition, home) > 0.1f, "he was not pushed");

            player.Wait(2.5f);
            // After two and a half seconds both pose and place must have recovered: pushed more
            // than 0.1 away, he has to be within 0.01 of home.
            Assert.Equal(Poses.HandsOnHips, athlete.Require<Animator>().CurrentState);
            Assert.True(Vector3.Distance(reaction.Node.LocalPosition, home) < 0.01f, "he did not drift back");

            player.Click("Locker_Rename");
            player.WaitForScene("NameChangePopup");
            // The same point that hit him before, but the popup now lies over it, so the count
            // stays at 1.
            player.ClickAt(picture.At(new Vector2(0.5f, 0.6f)));
            Assert.Equal(1, reaction.Taps);
        });
    }

    /// <summary>
    /// The number is the index, within the stage's cast, of the athlete who stands at its centre.
    /// </summary>
    [Theory]
    [InlineData("ManageScreen", 2, Poses.WinPoint)]
    [InlineData("Title", 0, Poses.WinFist)]
    public void ATapInTheMiddleOfAStageMovesOnlyTheAthleteStandingThere(string screen, int tapped, string pose)
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            AthleteStage stage;
            if (screen == "Title")
            {
                player.StartAtTitle();
                stage = player.Find<UiTitleManager>().AthleteA.Node.GetInParent<AthleteStage>()!;
            }
            else
            {
                player.StartAtCampus();
                player.GoTo(screen);
                stage = player.Find<UiTeamManagement>().AthleteCardsParent.GetInChildren<AthleteStage>()!;
            }

            var cast = stage.Node.GetAllInChildren<AthleteReaction>();
            player.Wait(1);
            // Kept from before the tap, since the turn is measured against it. A dot product below
            // 0.95 means a turn of more than about 18 degrees.
            var facing = cast[tapped].Model!.Forward;

            player.ClickAt(Sight.AreaOf(stage.Node).Centre);
            player.Step();
            Assert.True(Vector3.Dot(facing, cast[tapped].Model!.Forward) < 0.95f, "he did not turn from the tap");

            // Expects 1 at the tapped index and 0 elsewhere; with index 2 in a cast of five that
            // is 0, 0, 1, 0, 0.
            Assert.Equal(cast.Select((_, place) => place == tapped ? 1 : 0), cast.Select(athlete => athlete.Taps));
            Assert.Equal(pose, cast[tapped].Model!.Require<Animator>().CurrentState);
            // The tap must stay with the athlete and not also work whatever control leads on to
            // another screen.
            Assert.Equal(screen, AppManager.TransitionManager.CurrentScreenName);
        });
    }
}
