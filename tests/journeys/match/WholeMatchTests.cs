/*
 * Plays campaign matches through a scripted player and checks what they leave behind in the game's
 * managers and on the test server: score, reward, statistics, level progress and memory. Each test
 * runs its steps as a lambda given to Play on the shared journey, and a later Play after Restart
 * sees what outlived the game. xUnit builds a new instance per test case, so the journey is never
 * shared between cases, and Dispose ends it. The helpers and the scene probe reach the running
 * match through Flow, so they need a match that has already started.
 */
using System.Runtime.CompilerServices;

namespace Gridvale.Journeys;

public sealed class WholeMatchTests : IDisposable
{
    private const string c_resultPath = "/zt/2/campaign/end";

    private readonly Journey m_journey = new();

    private static MatchFlowManager Flow => MatchFlowManager.Instance;

    public void Dispose() => m_journey.Dispose();

    // Apart, so that no slot of the test's own frame holds the scene.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference WeaklyHeldMatchScene()
    {
        // Climbs from the flow manager's node until Parent is null, so the reference is to the
        // topmost node of the match. It has to be taken while the match is still open.
        var node = Flow.Node;
        while (node.Parent is { } parent)
        {
            node = parent;
        }

        return new WeakReference(node);
    }

    [Fact]
    public void AMatchIsWonByClicksWithASkillAndAPepTalkAndItsRewardsReachTheServer()
    {
        var (points, dream) = m_journey.Play(player =>
        {
            player.StartAtCampus(account => Array.ForEach(
                [18, 38, 58, 78, 98, 118, 138, 158, 178, 198], id => account.GrantAthlete(id, onTeam: true)));
            // Read before the match is entered, so that the later difference in soft currency is
            // the match reward alone.
            var before = player.Server.Stage.LatestPlayer.Balance;
            player.EnterCampaignMatch();
            player.FrameSeconds = 0.07f;

            GivePepTalk(player);
            var sides = new HashSet<int>();
            MatchAthleteSkill? fired = null;
            // WaitForTurn turns false once no further turn comes, which ends the loop. The
            // remainder runs the defensive style through values 0 to 3 and round again.
            for (int turn = 0; player.WaitForTurn(); turn++)
            {
                // Tries again on each turn until a skill could be fired, then keeps that one, so
                // the count of activations below must be exactly 1.
                fired ??= FireASkill(player);
                sides.Add(player.TakeTurn((DefensivePlayStyle)(turn % 4)).PossessionTeam);
            }

            player.WaitForScreen("PostMatch");
            var match = AppManager.CurrentMatchMeta;
            Assert.True(match.UserWon && match.SoftCurrencyReward > 0);
            // Two distinct possession teams mean that both sides had the ball. If no skill was
            // ever fired, the second value is null and the comparison fails.
            Assert.Equal((2, 1), (sides.Count, fired?.NumTimesActivated));
            Assert.Equal(before.Sc + match.SoftCurrencyReward, player.Server.Stage.LatestPlayer.Balance.Sc);
            return ((int)match.UserScore, AppManager.User.Team.Members.Sum(athlete => athlete.DreamProgressProportion));
        });

        // The two figures returned above are compared with what the game shows after being killed
        // and started again.
        m_journey.Restart(kill: true);
        m_journey.Play(player =>
        {
            player.StartAtCampus();
            Assert.Equal(1, AppManager.CampaignModeManager.ProgressMatchLevelToComplete);
            Assert.Equal(points, AppManager.User.AllTimeStats.GetValue(StatsSpecialField.PointsScored));
            // The sum of floats may differ slightly after its round trip, hence the tolerance.
            Assert.Equal(dream, AppManager.User.Team.Members.Sum(athlete => athlete.DreamProgressProportion), 0.001f);
            Assert.True(dream > 0);
        });
    }

    [Fact]
    public void AForfeitIsALossThatTakesNothingOffThePointsScored() => m_journey.Play(player =>
    {
        player.StartAtCampus();
        player.StartMatch();
        player.TakeTurn();
        player.Click("Pause");
        player.Click("Forfeit");
        player.Click("ConfirmForfeit");
        player.WaitForScreen("PostMatch");

        var stats = AppManager.User.AllTimeStats;
        // A forfeit scores the user -1 against 0. The statistic below must still read 0, so the -1
        // may not be added to the points scored.
        Assert.Equal((-1, 0), (AppManager.CurrentMatchMeta.UserScore, AppManager.CurrentMatchMeta.OpponentScore));
        Assert.Equal(1, stats.GetValue(StatsSpecialField.MatchesLost));
        Assert.Equal(0, stats.GetValue(StatsSpecialField.PointsScored));
        // The forfeit is made from the pause menu, so game time has to be back at its normal rate
        // afterwards.
        Assert.Equal(1, Time.Scale);
    });

    [Fact]
    public void AMatchOnceClosedIsNotKeptByTheManagersItHad() => m_journey.Play(player =>
    {
        player.StartAtCampus();
        player.StartMatch();
        var scene = WeaklyHeldMatchScene();
        player.TakeTurn();
        player.Click("Pause");
        player.Click("Forfeit");
        player.Click("ConfirmForfeit");
        player.LeavePostMatch();

        // The first pass queues unreachable objects that have finalizers, and the second frees
        // what those finalizers still held. With one pass the scene could look alive without being
        // kept by a manager.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(scene.IsAlive);
    });

    /// <summary>
    /// With Retry the result gets through and one level counts as won; with Cancel the player lands
    /// on the hub with progress still at 0.
    /// </summary>
    [Theory]
    [InlineData("Retry", "PostMatch", 1)]
    [InlineData("Cancel", "PlayHub", 0)]
    public void AResultThatCannotBePostedIsRetriedOrGivenUp(string choice, string screen, int levelsWon) =>
        m_journey.Play(player =>
        {
            player.StartAtCampus();
            player.StartMatch();
            // The line must break before the match ends, as ending it posts the result, and be
            // repaired before the choice is clicked, or Retry would meet the same fault.
            player.Line.Break(c_resultPath, Fault.DropRequest);
            Flow.EndMatchAt(14, 0);
            player.WaitForScene("GenericErrorPopup", 90);
            player.Line.Repair();
            player.Click(choice);
            player.WaitForScreen(screen);
            player.WaitFor(() => !AppManager.HUD.TopFramePopulator.PauseCurrency);

            Assert.Equal(levelsWon, AppManager.CampaignModeManager.ProgressMatchLevelToComplete);
        });

    private static void GivePepTalk(Player player)
    {
        player.WaitForTurn();
        player.Click("Coach");
        player.Click("UsePepTalk0");
        // Morale above zero is the sign that the pep talk took effect; the click alone does not
        // prove it.
        player.WaitFor(() => Flow.TheTeams[MatchTeam.User].MoraleLevel > 0);
        player.Wait(1);
        if (DarkinatorManager.Instance.AnyDarkinatorsActive())
        {
            player.Press(KeyCode.Back);
        }
    }

    /// <summary>
    /// Returns null when no skill is ready, its athlete has no card, or no team is on offense, so
    /// the caller can ask again next turn.
    /// </summary>
    private static MatchAthleteSkill? FireASkill(Player player)
    {
        var skill = Flow.TheTeams[MatchTeam.User].ActiveAthletes.SelectMany(athlete => athlete.AthleteSkills)
            .FirstOrDefault(skill => skill.UserActivatedSkill && skill.AreAllConditionsMet());
        if (skill is { MyMatchAthlete: { Card: { } card } athlete } && Flow.GetOffensiveTeamIndex() >= 0)
        {
            player.Click(card);
            // The button is named by the skill's place in its athlete's own array: the second
            // skill is ActivateSkill1.
            player.Click($"ActivateSkill{Array.IndexOf(athlete.AthleteSkills, skill)}");
            return skill;
        }

        return null;
    }
}
