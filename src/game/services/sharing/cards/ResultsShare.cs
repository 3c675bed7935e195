/*
 * Fills the result card from AppManager's current match: both teams, the score, the name of the
 * match and, for a campaign playoff, the trophy. Populate drives it and leaves each team to a
 * ResultsShareSide. KnockoutRound is public because ShareText names the same round in its message.
 */
namespace Gridvale.Services;

/// <summary>The card of the last match.</summary>
public sealed class ResultsShare : ShareCard
{
    public ResultsShareSide User = null!;
    public ResultsShareSide Opponent = null!;
    public SmartText ScoreText = null!;
    public SmartText MatchNameText = null!;
    public Node Bowl = null!;
    public Image BowlImage = null!;
    public SmartText BowlNameText = null!;

    /// <summary>The round just played, from 1. The bracket counts the rounds that have been won.</summary>
    public static int KnockoutRound => Math.Clamp(
        AppManager.DailyBracketManager.CurrentRound + (Match.UserWon ? 0 : 1), 1, DailyBracketManager.NumRoundsInTournament);

    private static MatchMeta Match => AppManager.CurrentMatchMeta;

    private static CampaignModeManager Campaign => AppManager.CampaignModeManager;

    private static bool IsBowl => Match.IsCampaignOpponent && Campaign.IsPlayoffMatch;

    public override void Populate()
    {
        // Only a tournament match shows ranks; a null rank makes ResultsShareSide fall back to the
        // prestige.
        bool isRanked = Match.IsTournamentOpponent;
        User.Populate(AppManager.User, isRanked ? AppManager.MultiplayerManager.CurrentRank : null);
        if (Match.Opponent is { } opponent)
        {
            Opponent.Populate(opponent, isRanked ? Match.OpponentRank : null);
        }

        ScoreText.Text = Texts.Format("{0:N0}-{1:N0}", Match.UserScore, Match.OpponentScore);
        MatchNameText.Text = MatchName();
        Bowl.SetActive(IsBowl);
        if (IsBowl)
        {
            BowlImage.Sprite = Sprites.Get(BowlTheme.Of(Campaign.CurrentMatchSeason).Trophy);
            BowlNameText.Text = Texts.Get(Campaign.CurrentSeason!.PlayoffNameKey);
        }

        // After a win the athletes take the pose found for "win"; otherwise null leaves each slot
        // at pose index -1.
        DressTeam(Match.UserWon ? "win" : null);
    }

    /// <summary>
    /// In a knockout with CurrentRound at 2, a win names round 2, as that win is already counted,
    /// while a loss names round 3.
    /// </summary>
    private static string MatchName()
    {
        // Seasons are counted from 0, so season 0 reads as 1.
        string season = Texts.Get("Campaign_Season", Campaign.CurrentMatchSeason + 1);
        return Match.MatchType switch
        {
            MatchType.Campaign => IsBowl ? season : $"{Texts.Get("Campaign_Title")} - {season}",
            MatchType.Knockout => $"{Texts.Get("DailyKnockout_Title")} - {Texts.Get($"DailyKnockout_Round_{KnockoutRound}")}",
            MatchType.Tournament => Texts.Get(AppManager.MultiplayerManager.LeaderboardName),
            MatchType.AllianceFriendly => AppManager.AllianceManager.Alliance.Name,
            _ => "",
        };
    }
}
