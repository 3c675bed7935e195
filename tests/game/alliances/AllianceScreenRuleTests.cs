/*
 * Checks the rules behind the alliance forms and reward texts. The steppers take no value and
 * return none: they read and change the pending settings held by the alliance manager, so each
 * test sets those first and reads them back. The text and shield helpers work from their arguments
 * alone.
 */
namespace Gridvale.Game.Tests;

/// <summary>The rules that the alliance screens add of their own: what may be typed, steps, shields and ranks.</summary>
public sealed class AllianceScreenRuleTests : ManagersFixture
{
    private static AllianceManager Alliances => AppManager.AllianceManager;

    [Theory]
    [InlineData("NIGHT OWLS!", false, "NIGHT OWLS")]
    [InlineData("Fast, loud. Proud?!", true, "Fast, loud. Proud?!")]
    [InlineData("A#B$C", false, "ABC")]
    public void Typed_text_keeps_letters_digits_blanks_and_only_in_descriptions_punctuation(
        string typed, bool allowPunctuation, string kept) =>
        Assert.Equal(kept, AllianceForm.Clean(typed, allowPunctuation));

    /// <summary>
    /// With just two types to choose from, a step either way swaps them. Closed is not among them,
    /// and stepping back from it lands on Apply.
    /// </summary>
    [Fact]
    public void A_founder_steps_round_open_and_apply_and_never_to_no_type()
    {
        Alliances.PendingAllianceType = AllianceType.Apply;
        AllianceForm.StepType(forward: true);
        Assert.Equal(AllianceType.Open, Alliances.PendingAllianceType);
        AllianceForm.StepType(forward: false);
        Assert.Equal(AllianceType.Apply, Alliances.PendingAllianceType);

        Alliances.PendingAllianceType = AllianceType.Closed;
        AllianceForm.StepType(forward: false);
        Assert.Equal(AllianceType.Apply, Alliances.PendingAllianceType);
    }

    /// <summary>
    /// Steps at either end leave the value as it is: 0 stays 0, and the user's level, 20 here,
    /// stays 20.
    /// </summary>
    [Fact]
    public void The_required_prestige_stays_between_none_and_the_users_own_level()
    {
        Alliances.PendingAllianceRequiredPrestige = 0;
        AllianceForm.StepPrestige(-1);
        Assert.Equal(0, Alliances.PendingAllianceRequiredPrestige);

        Alliances.PendingAllianceRequiredPrestige = AppManager.User.PrestigeLevel;
        AllianceForm.StepPrestige(1);
        Assert.Equal(AppManager.User.PrestigeLevel, Alliances.PendingAllianceRequiredPrestige);
    }

    /// <summary>
    /// Tiers count from 1 and shields from 0, so tier 3 gives shield 2, and tier 9 is held to the
    /// last of five, 4. Tier 0 means none: a row then shows shield 0, a prize shield 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4)]
    [InlineData(1, 0, 0)]
    [InlineData(3, 2, 2)]
    [InlineData(9, 4, 4)]
    public void A_row_takes_the_first_shield_without_a_tier_and_a_prize_the_last(int tier, int row, int prize)
    {
        const int shields = 5;
        Assert.Equal((row, prize), (AllianceRewardTexts.RowShield(tier, shields), AllianceRewardTexts.PrizeShield(tier, shields)));
    }

    [Fact]
    public void A_tier_open_above_fifty_thousand_reads_as_a_plus()
    {
        var top = new TournamentTier(1, 1, 10, []);
        // The upper bound of 60000 is not shown; the text stops at 50,000 and adds a plus.
        var last = new TournamentTier(2, 11, 60000, []);

        Assert.Equal("#1 - #10", AllianceRewardTexts.RankRange(top));
        Assert.Equal("#11 - #50,000+", AllianceRewardTexts.RankRange(last));
        Assert.Equal("#50,000+", AllianceRewardTexts.MaxRank(last));
    }
}
