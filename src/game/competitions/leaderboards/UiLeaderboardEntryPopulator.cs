/*
 * Fills one table row from a score that may be ranked, unranked or null. For the user's own row,
 * name, VIP badge and alliance come from the live user and alliance managers, so a change shows
 * without waiting for new leaderboard data. Rank, points and tier come from the row in every
 * ranked case.
 */
namespace Gridvale.Competitions;

/// <summary>A row of a division tournament's table, wherever one is shown.</summary>
public sealed class UiLeaderboardEntryPopulator : UiPopulator<ZTLeaderboardScore?>
{
    private const string c_noName = "ANNONYMOOSE";
    private const int c_commonFlag = 3;

    public SmartText RankText = null!;
    public SmartText NameText = null!;
    public Node VipBadge = null!;
    public Node AllianceParent = null!;
    public UiAllianceLogoPopulator AllianceLogo = null!;
    public SmartText AllianceText = null!;
    public SmartText PointsText = null!;
    public SmartText TierText = null!;
    public Image? TierFlag;
    public UiTeamHelmetPopulator? HelmetPopulator;

    /// <summary>What marks the user's own row.</summary>
    public List<Node> UserIndicators { get; } = [];

    public override void Populate(ZTLeaderboardScore? score)
    {
        bool isRanked = score is { Rank: > 0 };
        // The pattern is repeated rather than testing isRanked, because the compiler does not
        // learn from a bool that score is not null.
        if (score is { Rank: > 0 })
        {
            var user = AppManager.User;
            var alliances = AppManager.AllianceManager;
            NameText.Text = score.IsUser ? user.Name.ToUpperInvariant() : (score.Alias is { Length: > 0 } alias
                ? alias.ToUpperInvariant()
                : c_noName);
            VipBadge.SetVisible(score.IsUser ? user.IsVIP : score.IsVIP);
            RankText.Text = TournamentKit.Rank(score.Rank);
            // A null or empty stored name means no alliance, which is also why AllianceName can be
            // read without a null check below.
            if (score.IsUser ? alliances.UserInAlliance : !string.IsNullOrEmpty(score.AllianceName))
            {
                AllianceParent.Show();
                AllianceText.Text = (score.IsUser ? alliances.Alliance.Name : score.AllianceName!).ToUpperInvariant();
                if (score.IsUser)
                {
                    AllianceLogo.PopulateForUser();
                }
                else
                {
                    AllianceLogo.PopulateForLeaderboardScore(score);
                }
            }
            else
            {
                AllianceParent.Hide();
            }

            PointsText.Text = Texts.Format("{0:N0}", score.Score);
            TierText.Text = Texts.Format("{0}", score.Tier);
        }
        else
        {
            // An unranked row gets the same texts as an empty place, which also clears what an
            // earlier call wrote.
            NameText.Text = "-";
            RankText.Text = TierText.Text = "";
            AllianceParent.Hide();
            PointsText.Text = "0";
            VipBadge.Hide();
        }

        // A table shows every team in its own colours; only a match gives one side its change of colours.
        if (score is not null)
        {
            // An unranked team still gets its helmet; with a null row the helmet is left as it
            // was.
            HelmetPopulator?.Populate(score.TeamDesign, score.TeamColor, score.TeamLogo, isOpponent: false);
        }

        // A row can be marked as the user's before it has a rank, and such a row is not
        // highlighted.
        bool isUsers = score is { IsUser: true } && isRanked;
        UserIndicators.ForEach(indicator => indicator.SetVisible(isUsers));
        if (TierFlag is not null)
        {
            // Tiers 1 to 3 have flags 0 to 2 and all else shares flag 3: tier 2 gives 1, tier 8
            // gives 3, and an unranked row in tier 1 gives 3.
            int flag = score is { Rank: > 0, Tier: >= 1 and <= 3 } ? score.Tier - 1 : c_commonFlag;
            ZTUtilities.SetFlagImageFromPayload(TierFlag, flag, isRibbon: false);
        }
    }
}
