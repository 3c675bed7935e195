/*
 * Posts starts, results and video claims for the campaign, taking the match index from
 * CampaignModeManager when a start or result is sent. Replies come in through OnDataReceived,
 * which hands each section to its own method: drawn cards go to the inherited draft lists,
 * winnings to the user's wallet and the current match. The season's prize is also held in
 * SeasonCompleteReward for a later screen.
 */
namespace ZT.Online;

/// <summary>Starts campaign matches, posts their results and applies their rewards.</summary>
public sealed class CampaignService : RecruitingServiceBase
{
    /// <summary>The prize for the season just finished, until it is collected or the next match starts.</summary>
    public ZTWallet? SeasonCompleteReward { get; private set; }

    private static int MatchIndex => AppManager.CampaignModeManager.CurrentMatchLevelIndex;

    public void ClearReward() => SeasonCompleteReward = null;

    public AsyncOperation<ZTUser> StartMatch() => Send(Post("/zt/campaign/start", ("match_index", MatchIndex)), () =>
    {
        MatchReport.NoteDreams();
        ClearReward();
    });

    public AsyncOperation<ZTUser> SubmitResult()
    {
        // The margin is signed, so a match lost 10 to 14 is posted as -4.
        var request = Post("/zt/2/campaign/end", ("match_index", MatchIndex), ("win_points_diff", MatchReport.Margin));
        return Send(request.WithRecords(), () =>
        {
            HoldCurrencyCounters();
            AppManager.AdManager.CacheVideos();
        });
    }

    public AsyncOperation<ZTUser> ClaimVideo() => Send(Post("/zt/campaign/claim_video"));

    public void OnDataReceived(JsonObject data)
    {
        AppManager.CampaignModeManager.LoadFromData(data);
        // Match rewards must come before season rewards: the first clears the draft lists and the
        // second adds to them, so the other order would drop the season's cards from the reveal.
        data.Route<JsonObject>("rewards", ApplyMatchRewards);
        data.Route<JsonObject>("double_rewards", ShowDoubledRewards);
        data.Route<JsonObject>("season_rewards", ApplySeasonRewards);
        data.Route<JsonObject>("wallet", wallet => AppManager.User.Wallet.LoadFromData(wallet, false));
    }

    private void ApplyMatchRewards(JsonObject rewards)
    {
        ProcessRecruitData(rewards, clearData: true, syncCollection: true);
        var winnings = ZTWallet.FromData(rewards);
        AppManager.CurrentMatchMeta.Rewards = winnings;
        AppManager.User.Wallet.MergeWithRewardWallet(winnings, "Campaign match rewards", true);

        // The top bar shows this balance until the season's prize has been revealed.
        AppManager.HUD.TopFramePopulator.AddOverrideWallet(AppManager.User.Wallet.Clone(), false);
    }

    /// <summary>
    /// Changes just the balance on display, and does nothing when no override wallet is set; the
    /// user's own wallet is not touched here.
    /// </summary>
    private static void ShowDoubledRewards(JsonObject rewards) =>
        AppManager.HUD.TopFramePopulator.GetOverrideWallet()
            ?.MergeWithRewardWallet(ZTWallet.FromData(rewards), "", false);

    private void ApplySeasonRewards(JsonObject rewards)
    {
        ProcessRecruitData(rewards, clearData: false, syncCollection: true);
        SeasonCompleteReward = ZTWallet.FromData(rewards);
        AppManager.User.Wallet.MergeWithRewardWallet(SeasonCompleteReward, "Campaign season complete rewards", false);
    }
}
