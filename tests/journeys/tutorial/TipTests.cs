/*
 * Checks that tips are given when a feature is first met, are not repeated, and do not leave the
 * controls blocked. SetSeenTips(0) makes the tips due again on the staged account, and HearOut
 * reports whether one was heard. The test framework builds a new instance for each test, so every
 * test has its own m_journey, which Dispose closes.
 */
namespace Gridvale.Journeys;

public sealed class TipTests : IDisposable
{
    private const int c_starQuarterback = 18;

    private readonly Journey m_journey = new();

    public void Dispose() => m_journey.Dispose();

    [Fact]
    public void EachTipIsHeardOnceEvenAcrossARestart()
    {
        m_journey.Play(player =>
        {
            player.StartAtCampus(account => account.SetSeenTips(0).SetPrestige(3));
            Assert.Equal([true, true, true, true], VisitFeatures(player));
        });
        m_journey.Restart();
        m_journey.Play(player =>
        {
            // The seen tips are not reset here, so the answers depend on what the first run
            // stored.
            player.StartAtCampus();
            Assert.Equal([false, false, false, false], VisitFeatures(player));
        });
    }

    [Fact]
    public void LeavingInTheMiddleOfATipFreesTheTopFrame() => m_journey.Play(player =>
    {
        player.StartAtCampus(account => account.SetSeenTips(0).SetPrestige(3));
        player.GoTo("ManageScreen");
        player.WaitFor(() => player.CanClick("Conversation"));
        player.Press(KeyCode.Back);
        player.WaitForScreen("Campus");
        player.WaitFor(() => player.CanClick("Store") && player.CanClick("TeamRating"), seconds: 2);
    });

    [Fact]
    public void LeavingABetterAthleteOnTheBenchIsStoppedOnce() => m_journey.Play(player =>
    {
        player.StartAtCampus(account => account.SetSeenTips(0).GrantAthlete(c_starQuarterback, level: 45));
        player.GoTo("ManageScreen");
        player.Click("Position1");
        // Going to position 1 and back opens the quarterback's place, where the better athlete is
        // on the bench.
        player.Click("PreviousPosition");
        player.Press(KeyCode.Back);
        Assert.True(player.HearOut());

        player.Click(player.PointedAt!);
        Assert.Equal(c_starQuarterback, AppManager.User.Team.GetAthlete(AthletePosition.QB)!.Definition.Id);
        player.Click("Manage_Swap");
        // The same way out as before, which must now go through without a second stop.
        player.Click("Back");
        player.WaitForScreen("ManageScreen");
    });

    [Fact]
    public void TheMatchExplainsSkillsAndSpeedAsTheyComeUp() => m_journey.Play(player =>
    {
        ContextNUF[] tips =
        [
            ContextNUF.Match_ActiveSkillSeen, ContextNUF.Match_PassiveSkillSeen,
            ContextNUF.Match_AtLeastOneSkillAffectingPlay, ContextNUF.Match_SpeedMode,
        ];
        player.StartAtCampus(account => account.SetSeenTips(0).GrantAthlete(c_starQuarterback, 45, onTeam: true));
        player.StartMatch(userReceives: true);
        // Ends when all four tips are seen or the match has no more turns; the assertion below
        // tells the two apart.
        while (tips.Any(TutorialKit.IsUnseen) && player.WaitForTurn())
        {
            if (NufManagerMatch.Instance.CurrentStep is not null)
            {
                player.Click("TutorialTap");
            }

            // Charged before every turn, so that the skill tips get their chance early.
            MatchDebugMenu.ChargeSkills(MatchTeam.User);
            player.TakeTurn();
        }

        Assert.DoesNotContain(tips, TutorialKit.IsUnseen);
    });

    /// <summary>
    /// Returns one answer per feature in the order visited: stadium, team, dream athlete, knockout.
    /// The order matters, as each visit starts from the screen where the last one ended.
    /// </summary>
    private static List<bool> VisitFeatures(Player player)
    {
        player.Click("Stadium");
        List<bool> heard = [player.HearOut()];
        player.ClosePopup();
        player.GoTo("ManageScreen");
        heard.Add(player.HearOut());
        player.Open("DreamAchieved");
        player.Click("OK");
        heard.Add(player.HearOut());
        player.WaitForScreen("PlayHub");
        player.SettleTournamentTab();
        player.Click("KnockoutTab");
        heard.Add(player.HearOut());
        return heard;
    }
}
