/*
 * Chooses the localised subject and message of a shared card from its type and the state of the
 * game. For sends team and alliance shares to Boast and a match to Result, which branches again on
 * the kind of match. Both build text keys from a prefix and a random number, so a new wording
 * needs a key that fits the pattern. Types without a wording give None, whose empty strings
 * SharePopup hides.
 */
namespace Gridvale.Services;

/// <summary>The words that go with a shared card. The subject heads the preview; the message is what is sent.</summary>
public readonly record struct ShareText(string Subject, string Message)
{
    private const int c_variants = 4;
    private const int c_resultVariants = 2;

    public static ShareText None { get; } = new("", "");

    private static string AllianceName =>
        AppManager.AllianceManager.Alliance.Name is { Length: > 0 } name ? name.ToUpperInvariant() : Texts.Get("Alliance_Unnamed");

    /// <summary>One of the type's wordings, at random.</summary>
    public static ShareText For(ShareType type) => type switch
    {
        ShareType.Team => Boast(
            "Share_Team", AppManager.User.Name is { Length: > 0 } name ? name : Texts.Get("Team_Unnamed")),
        ShareType.Alliance => Boast("Share_Alliance", AllianceName),
        ShareType.MatchResult => Result(AppManager.CurrentMatchMeta),
        _ => None,
    };

    /// <summary>
    /// For the prefix Share_Team the subject's key is Share_TeamTitle, without an underscore, and a
    /// message's key is Share_Team_1. These wordings are numbered from 1, those of Result from 0.
    /// </summary>
    private static ShareText Boast(string key, string name) =>
        new(Texts.Get($"{key}Title", name), Texts.Get($"{key}_{Rng.Cosmetic.Range(1, c_variants + 1)}", name));

    private static ShareText Result(MatchMeta match)
    {
        var campaign = AppManager.CampaignModeManager;
        var bracket = AppManager.DailyBracketManager;
        return match.MatchType switch
        {
            MatchType.Campaign when campaign.IsPlayoffMatch => new(
                Texts.Get("Share_ResultCampaign_Title"),
                Report("Share_ResultCampaign_Bowl", Texts.Get(campaign.CurrentSeason!.PlayoffNameKey))),
            MatchType.Campaign => new(Texts.Get("Share_ResultCampaign_Title"), Report("Share_ResultCampaign_")),
            MatchType.Knockout => new(
                Texts.Get("Share_ResultKnockout_Title"),
                Report(
                    "Share_ResultKnockout_",
                    Texts.Get($"Knockout_Round_{ResultsShare.KnockoutRound}"),
                    Texts.Format("{0:N0}", bracket.CurrentBracketTournament))),
            MatchType.Tournament => new(
                Texts.Get("Share_ResultTournament_Title", Texts.Get(AppManager.MultiplayerManager.LeaderboardName)),
                Report("Share_ResultTournament_")),
            MatchType.AllianceFriendly => new(
                Texts.Get("Share_ResultFriendly_Title"), Report("Share_ResultFriendly_", AllianceName)),
            _ => None,
        };

        // A number completes the prefix, as in Share_ResultCampaign_0 or
        // Share_ResultCampaign_Bowl0. The text receives the opponent's name, the margin and the
        // score in that order, so the details begin at the fourth argument. The margin is negative
        // after a defeat: 14 to 21 gives -7.
        string Report(string key, params object?[] details) => Texts.Get(
            key + Rng.Cosmetic.Range(0, c_resultVariants),
            [
                match.Opponent?.Name.ToUpperInvariant(),
                Texts.Format("{0:N0}", match.UserScore - match.OpponentScore),
                Texts.Format("{0:N0} - {1:N0}", match.UserScore, match.OpponentScore),
                .. details,
            ]);
    }
}
