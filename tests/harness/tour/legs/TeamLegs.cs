/*
 * Visits the team screens with a roster rich enough to fill them, then the locker room and a sheet
 * of skills. TeamHub and TeamEditors share WithRoster, which prepares the account before the game
 * starts, and differ in the prestige they pass: 5 shows the hub with its decks, 1 shows it
 * without. Popups and swap panels are closed before the next click, because the controls wanted
 * next lie beneath them.
 */
using Gridvale.Server;

namespace Gridvale.Harness;

/// <summary>The team hub, its editors and popups, and the locker room.</summary>
internal static class TeamLegs
{
    [TourLeg("ManageScreen", "FullAthletePopup", "FullPlayPopup", "StatPopup")]
    private static void TeamHub(Player player)
    {
        player.StartAtCampus(account => WithRoster(account, prestige: 5));
        player.GoTo("ManageScreen");
        player.Snap("ManageScreen", settleSeconds: 2);
        player.Click("Athlete0/AthleteTile");
        player.Snap("FullAthletePopup");
        player.ClosePopup();
        player.Click("Athlete0/QuickSwap");
        player.Snap("ManageScreen-swap", settleSeconds: 2);
        player.Click("CloseSwap");
        player.Click("Manage_Team_Defense");
        player.Snap("ManageScreen-defence");
        player.Click("Manage_Playbook");
        player.Snap("ManageScreen-plays");
        player.Click("Play5/QuickSwap");
        player.Snap("ManageScreen-swap-play");
        player.Click("CloseSwap");
        player.Click("Play5/Diagram");
        player.Snap("FullPlayPopup");
        player.ClosePopup();
        player.Click("Play10");
        player.Snap("FullPlayPopup-special");
        player.ClosePopup();

        player.Click(AppManager.HUD.TopFramePopulator.StatsButton);
        player.Click("Attacker1");
        player.Snap("StatPopup", settleSeconds: 1.5f);
        // The path names the popup because the hub beneath has a button of the same name, clicked
        // earlier in this leg.
        player.Click("StatPopup/Manage_Team_Defense");
        player.Snap("StatPopup-defence", settleSeconds: 1.5f);
        player.Click("Stats_Team");
        player.Snap("StatPopup-team", settleSeconds: 1.5f);
        player.Click("Help");
        player.Snap("StatPopup-help");
    }

    [TourLeg("AthleteSelection", "PlaySelection")]
    private static void TeamEditors(Player player)
    {
        player.StartAtCampus(account => WithRoster(account, prestige: 1));
        player.GoTo("ManageScreen");
        player.Snap("ManageScreen-no-decks");
        player.Click("Position0");
        player.Snap("AthleteSelection", settleSeconds: 2);
        player.Click("Starter/Train");
        // A short wait catches the screen just after the training, which the Sc and Tp granted by
        // WithRoster are there to pay for.
        player.Snap("AthleteSelection-trained", settleSeconds: 0.3f);
        // WithRoster puts only three athletes on the team, so the position reached from here is
        // expected to be empty.
        player.Click("PreviousPosition");
        player.Snap("AthleteSelection-empty");
        player.Click("Back");
        player.Click("Manage_Playbook");
        player.Click("Manage_Playbook_Edit");
        player.Click("Playbook_InBook");
        player.Wheel(-6);
        player.Snap("PlaySelection");
    }

    [TourLeg("LockerRoom")]
    private static void LockerRoom(Player player)
    {
        player.StartAtCampus();
        player.Click("TeamHelmet");
        player.Snap("LockerRoom");
        // The athlete is tapped by place and not by name: the point is halfway across the screen
        // area of the stage that holds it, and 0.6 along the other axis.
        player.ClickAt(Sight.AreaOf(player.Find<UiUniformSceneManager>().Athlete.GetInParent<AthleteStage>()!.Node)
            .At(new Vector2(0.5f, 0.6f)));
        player.Snap("LockerRoom-tapped", settleSeconds: 0.4f);
        // Gives the reaction to the tap time to end before the styles are opened.
        player.Wait(2);
        player.Click("Locker_Styles");
        player.Snap("LockerRoom-uniforms");
        player.Click("Locker_Logos");
        player.Snap("LockerRoom-logos");
    }

    [TourLeg("Skills")]
    private static void SkillPictures(Player player)
    {
        player.StartAtCampus();
        // Skills that share a name are shown once, by the first of them in the database.
        var skills = AppManager.DatabaseManager.SkillDatabase.DistinctBy(skill => skill.Name);
        // The sheet is no scene of the game: it is laid over the campus, with a blocking backdrop
        // to hide what is behind.
        Kit.Canvas(Scenes.Active.Add("Sheet"), Layers.Loading).Holding(
            Kit.Block(Theme.Night).Blocking(), Kit.Grid(6, 190, Space.Tiny, skills.Select(Medal)).Fill(Space.Margin));
        player.Snap("Skills");

        static Node Medal(AthleteSkill skill) => Kit.Column(
            4,
            CardKit.SkillIcon(120).With<UiSkillIcon>(icon => icon.Skill = skill),
            Kit.Label(skill.NameStringKey).FontSize(TextSize.Tiny).Wrapping().Centred());
    }

    /// <summary>
    /// Gives the account athletes that differ in level, copies and dream, with two legends among
    /// them, so that the tiles do not look alike. Those without onTeam are left for the bench and
    /// the swap lists.
    /// </summary>
    private static void WithRoster(StagedPlayer account, int prestige)
    {
        account.SetPrestige(prestige).Grant(new Amounts(Sc: 3000, Tp: 240))
            .GrantAthlete(18, level: 32, copies: 3, dream: 0.4f, onTeam: true)
            .GrantAthlete(31, level: 18, onTeam: true)
            .GrantAthlete(55, level: 27, dream: 1, onTeam: true)
            .GrantAthlete(60, legend: true, copies: 2)
            .GrantAthlete(1, legend: true, copies: 2)
            .GrantAthlete(5, level: 10, copies: 2)
            .GrantAthlete(10, level: 20)
            .GrantAthlete(15, level: 4)
            .GrantAthlete(19, level: 41, copies: 9);
        // Grants twelve plays, 8, 12 and so on up to 52. The remainder by 7 spreads their levels
        // from 1 to 7: play 8 gets level 2, play 12 level 6, play 28 level 1.
        for (int play = 8; play < 56; play += 4)
        {
            account.GrantPlay(play, level: 1 + (play % 7), knowledge: 1);
        }
    }
}
