/*
 * Checks the chances behind a play: what bends its OutcomePie, whether the pie drawn is the pie
 * rolled, and how long cooldowns, talks and skills last. A Scrimmage puts a match in a known
 * state, with Spot placing the ball and Gain or Run playing on from there, and its Play is then
 * read for modifiers or odds. Such a reading holds for the current turn only, so the order of
 * Spot, activation and reading is part of each test. The test framework builds a new instance per
 * test, so m_journey is not shared between them.
 */
using static Gridvale.Match.MatchPlayInstance.ProbModifierEnum;

namespace Gridvale.Journeys;

public sealed class ChanceTests : IDisposable
{
    /// <summary>
    /// Chances are fractions of 1, so this allows for rounding of a hundredth of a percentage
    /// point.
    /// </summary>
    private const float c_tolerance = 0.0001f;
    private const int c_fiveStarRunningBack = 38;

    private readonly Journey m_journey = new();

    private static MatchBalanceParams Balance => AppManager.DatabaseManager.MatchParams;

    public void Dispose() => m_journey.Dispose();

    [Fact]
    public void ClashesMoraleTheGoalLineAndTheDefenceBendThePie() => m_journey.Play(player =>
    {
        var match = new Scrimmage(player, [18, 38, 58, 78, 98]);
        // The opponent's lead of 50 in morale is the 50 taken off in the sum below.
        match.Flow.TheTeams[MatchTeam.Opponent].SetMoraleLevel(50);
        // Four yards from the goal line is six yards under ten, which gives the factor 6 below.
        match.Spot(4);
        player.ChoosePlay(play => play.Definition.Name == "Streaks");
        var play = match.Play;

        // The sum is in percentage points. Skill modifiers are fractions and are multiplied by 100
        // to join it, and the total is divided by 100 to match the pie.
        float percent = play.Definition.SuccessPercent
            + (3 * Balance.SuccessBoostPctPerClash)
            - (50 * Balance.SuccessBonusPerMoraleDifference)
            - (6 * Balance.GoalLineDefensePctPerYardUnderTen)
            + (100 * (play[Base_FriendlySkills] + play[Base_EnemySkills]));
        Assert.Equal(percent / 100, play.Pie.AnySuccess, c_tolerance);

        var before = play.Pie;
        (DefensivePlayStyle Defence, float Percent, float Critical)[] cases =
        [
            (DefensivePlayStyle.PassDefense, -Balance.DefensePredictionCorrectPenaltyPct, 1),
            (DefensivePlayStyle.RunDefense, Balance.DefensePredictionWrongBonusPct, 1),
            (DefensivePlayStyle.Blitz, 0, 2),
        ];
        // The defences are applied in turn to the same play but measured against the first pie, so
        // each must replace the last and not add to it.
        foreach (var (defence, change, critical) in cases)
        {
            play.ApplyDefensivePlay(defence, riskPaidOff: false);
            Assert.Equal(before.AnySuccess + (change / 100), play.Pie.AnySuccess, c_tolerance);
            // Compares the critical part of all success. If 0.1 of 0.5 was critical, the share is
            // 0.2, and a blitz must make it 0.4 while the 0.5 stays.
            Assert.Equal(critical * BreakawayShare(before), BreakawayShare(play.Pie), c_tolerance);
        }

        static float BreakawayShare(OutcomePie pie) => pie.CriticalSuccess / pie.AnySuccess;
    });

    [Fact]
    public void ThePieUnderTheArrowIsThePieThatWasRolled() => m_journey.Play(player =>
    {
        var match = new Scrimmage(player);
        match.Selection.SetNufHighlightOverride(forceOn: false, forceOff: true);
        for (int turn = 0; turn < 16; turn++)
        {
            // Sixteen turns go four times through the defences numbered 0 to 3.
            var rolled = player.TakeTurn((DefensivePlayStyle)(turn % 4));
            var card = match.Selection.ActiveTeamsPlayCard;
            player.WaitFor(() => match.Selection.IsSelectionComplete || !match.Flow.IsChoosingPlay);
            // A guaranteed play has no chance to draw, so its turn is passed over.
            if (!match.Play.Definition.IsGuaranteedPlay())
            {
                // The circles lie on top of one another, so each is filled up to its outer edge.
                // With 0.1 critical failure, 0.5 success and 0.05 critical success, the fills are
                // 1, 0.9, 0.5 and 0.05.
                var pie = match.Play.Pie;
                Assert.Equal(
                    [1, 1 - pie.CriticalFailure, pie.AnySuccess, pie.CriticalSuccess],
                    card.PieChart.CirclesWorstToBest.Select(circle => circle.FillAmount),
                    (rolledEdge, shownEdge) => MathF.Abs(rolledEdge - shownEdge) < c_tolerance);
                // The arrow may have spun several times. An angle of 450 comes down to 90, a
                // quarter of the circle, and the pie's result at 0.25 must be the one rolled.
                Assert.Equal(rolled.TheResult, pie.ValueToResult(Maths.Repeat(card.PieChartSpinner!.Angle, 360) / 360));
            }
        }
    });

    [Fact]
    public void APlayRestsForItsCooldownAndTheComputerKnowsWhenToKick() => m_journey.Play(player =>
    {
        var match = new Scrimmage(player).Spot(90);
        player.ChoosePlay(play => play.Definition is { Name: "Curls", Cooldown: 2 });
        var curls = match.Play;
        match.Selection.SetNufOverrides(PlayResult.Failure, true, 0, -1, DefensivePlayStyle.Balance);
        player.TakeTurn();
        player.WaitForTurn();

        // The elements are evaluated from left to right, so the first is read before either Gain.
        // The play rests for two turns and is back on the third.
        Assert.Equal([true, true, false], [curls.CurrentlyDisabled, After(match.Gain(0)), After(match.Gain(0))]);
        // Three plays without a yard have been run from 90, so the fourth down is too far out for
        // anything but a punt.
        Assert.Equal(AthleteStyle.Punt, match.Play.Style);
        // Three losses of 3 from 25 leave fourth down at 34 yards, near enough for a field goal.
        Assert.Equal(AthleteStyle.FieldGoal, match.Spot(25).Gain(-3).Gain(-3).Gain(-3).Play.Style);

        bool After(Scrimmage _) => curls.CurrentlyDisabled;
    });

    [Fact]
    public void APepTalkActsOnlyFromItsUseUntilItsPlaysAreUp() => m_journey.Play(player =>
    {
        var match = new Scrimmage(player).Spot(90);
        var row = AppManager.DatabaseManager.CoachSkillDatabase.Single(talk => talk.Name == "Trust the Plan");
        var talk = new MatchAthleteSkill(null, row);
        MatchSkillManager.Instance.AddSkill(talk);
        var bonuses = new List<int> { Bonus(match.Spot(90)) };

        talk.ActivateUserSkill();
        bonuses.Add(Bonus(match.Spot(90)));
        // Eleven yards earn a new first down each time, so the drive goes on. With the reading
        // right after activation, the talk shows three times and is gone after its third play.
        bonuses.AddRange(Enumerable.Range(0, 3).Select(_ => Bonus(match.Gain(11))));

        int amount = (int)row.EffectAmount;
        Assert.Equal([0, amount, amount, amount, 0], bonuses);

        static int Bonus(Scrimmage match) => Maths.RoundToInt(100 * match.Play[Base_FriendlySkills]);
    });

    [Fact]
    public void AnAthletesSkillChargesInClashesAndRunsForItsPlays() => m_journey.Play(player =>
    {
        var match = new Scrimmage(player, [c_fiveStarRunningBack]).Spot(99);
        var skill = match.Flow.TheTeams[MatchTeam.User].GetMatchAthleteByPosition(AthletePosition.RB)!.AthleteSkills
            .Single(candidate => candidate.UserActivatedSkill);
        // Counts only the runs that raised the charge, since a run need not bring a clash for this
        // athlete. Until the threshold is reached, the skill must refuse to be ready.
        for (int clashes = 0; clashes < skill.SkillChargeThreshold;)
        {
            Assert.False(skill.AreAllConditionsMet());
            match.Run(AthleteStyle.AllStyles, PlayResult.Success, 11);
            clashes += skill.SkillChargeLevel > clashes ? 1 : 0;
            // Back to 99, so that repeated runs do not reach the goal line.
            match.Spot(99);
        }

        skill.ActivateUserSkill();
        // Spotting the ball again sets up a play that takes the activated skill into account.
        match.Spot(99);
        for (int play = 0; play < skill.MyAthleteSkill.DurationLength; play++)
        {
            Assert.Equal(skill.MyAthleteSkill.EffectAmount / 100, match.Play[CritSuccess_FriendlySkills], c_tolerance);
            Assert.Equal(0, skill.SkillChargeLevel);
            match.Gain(11);
        }

        Assert.Equal(0, match.Play[CritSuccess_FriendlySkills]);
    });

    [Fact]
    public void AnAllianceBoostsOnlyItsOwnSidesPlaysOfItsStyle() => m_journey.Play(player =>
    {
        var match = new Scrimmage(player);
        var boost = AppManager.DatabaseManager.AllianceBoostDatabase.First(
            candidate => candidate.Effect == AllianceBoostEffect.PlayAddYards);
        // Both sides get the same boost, so one that leaked across would show up as a doubled
        // value.
        Array.ForEach(match.Flow.TheTeams, team => team.SetAllianceBoost(boost, 5));
        match.Spot(80);

        Assert.All(match.Selection.Plays.Where(play => play.IsRegularPlay), play => Assert.Equal(
            boost.PlayStyle.Covers(play.Style) ? boost.GetValueForLevel(5) : 0, play.GetYardageModifier()));
    });
}
