/*
 * Translates events and the user's current holdings into achievement progress. Collections,
 * campaign and wallet are recounted in full and give absolute values, so repeating a call with
 * nothing new changes nothing; single events go through CountIf, which adds one per call. Most
 * paths end in Raise, which drops missing or finished achievements, sets the progress and saves.
 * RecordWallet sets progress directly and saves once after its loop. Much of the counting waits
 * for TutorialFinished, with exceptions made per method.
 */
using static Gridvale.InboxStore.AchievementMetric;
using static Gridvale.InboxStore.AchievementMetricQualifier;

namespace Gridvale.InboxStore;

// Progress that is earned outside matches: from the collections, the wallet and single events.
public sealed partial class ZTAchievementManager
{
    private const AchievementMetricQualifier c_any = AchievementMetricQualifier.NONE;
    private const int c_maxPlayLevel = 10;

    private static readonly int[] s_starterAthletes = [0, 20, 41, 60, 81, 103, 120, 141, 161, 181];

    // The starting book and the passes owned beside it: none of them was learnt.
    private static readonly int[] s_starterPlays = [0, 1, 2, 3, 4, 5, 6, 7, 14, 15, 18, 19];

    /// <summary>
    /// A negative step marks the end of the tutorial; zero and above are steps still in progress.
    /// </summary>
    private static bool TutorialFinished => AppManager.User.NufStep < 0;

    public void RecordAthleteCollection()
    {
        var athletes = AppManager.User.AthleteCollection.ToList();
        int legends = athletes.Count(athlete => athlete.IsLegend);
        int dreams = athletes.Count(athlete => athlete.IsDreamComplete());

        // Tier k stands for owning an athlete of rarity k. The starters are a gift, so they do not earn the first.
        int rarityTier = GetAchievement(NumAthletes, NumAthletes_Rarity)?.CurrentTierIndex ?? 0;
        // While the rarity ladder is at tier 0, starters are left out by definition id. From tier
        // 1 on they count like other athletes. The three-star unlock below reads the same filtered
        // list.
        var rarities = athletes
            .Where(athlete => rarityTier > 0 || !s_starterAthletes.Contains(athlete.Definition.Id))
            .Select(athlete => athlete.Definition.Rarity)
            .ToList();

        // These one-time unlocks stand outside the tutorial check, so they can be earned during
        // it.
        UnlockIf(legends > 0, OLD_CHEEVO_1stLegend);
        UnlockIf(dreams > 0, OLD_CHEEVO_1stDreamComplete);
        UnlockIf(rarities.Any(rarity => rarity >= AthleteRarity.ThreeStar), OLD_CHEEVO_Recruit3StarOrHigher);
        if (TutorialFinished)
        {
            // Subtracts the ten starters: 14 athletes give 4. A result below the saved progress is
            // ignored later on, so a smaller collection takes nothing away.
            Raise(NumAthletes, c_any, athletes.Count - s_starterAthletes.Length);
            Raise(NumAthletes, NumAthletes_Legend, legends);
            Raise(NumAthletes, NumAthletes_DreamComplete, dreams);
            // Progress is the current tier, plus one if an athlete of exactly that rarity is
            // owned. At tier 2, owning rarity 2 gives 3, and owning just rarity 3 leaves it at 2.
            Raise(NumAthletes, NumAthletes_Rarity, rarityTier + (rarities.Contains((AthleteRarity)rarityTier) ? 1 : 0));
        }
    }

    public void RecordPlayCollection()
    {
        if (TutorialFinished)
        {
            var plays = AppManager.User.PlayCollection;
            // Starter plays are excluded by id, not by subtracting a number, so the count is right
            // even if some of them are not in the collection.
            Raise(NumPlays, c_any, plays.Count(play => !s_starterPlays.Contains(play.Definition.Id)));
            Raise(NumPlays, NumPlays_MaxKnowledge, plays.Count(play => play.Level >= c_maxPlayLevel));
        }
    }

    public void RecordWallet()
    {
        if (!TutorialFinished)
        {
            return;
        }

        var wallet = AppManager.User.Wallet;
        // Walks the whole list because the currency comes from each definition's MetricValue,
        // which GetAchievement does not look at.
        foreach (var achievement in m_achievements.Where(achievement => !achievement.IsComplete))
        {
            if (achievement.Definition is { Metric: CurrencyEarned or CurrencySpent } definition)
            {
                wallet.GetOveralls((CurrencyType)definition.MetricValue, out long gained, out long spent);
                // The wallet supplies running totals, so they replace the progress and are not
                // added to it.
                SetAchievementProgress(achievement, definition.Metric == CurrencyEarned ? gained : spent);
            }
        }

        SaveToDisk();
    }

    /// <summary>
    /// Not tied to TutorialFinished, so it works whatever the step is at the time of the call.
    /// </summary>
    public void UnlockCompleteFunnelNUF() => Raise(OLD_CHEEVO, OLD_CHEEVO_CompleteNUF, 1);

    public void UnlockWinDailyKnockout()
    {
        UnlockIf(TutorialFinished, OLD_CHEEVO_1stKnockout);
        CountIf(TutorialFinished, WinKnockout, c_any);
    }

    public void UnlockCompleteTournament()
    {
        UnlockIf(TutorialFinished, OLD_CHEEVO_1stTournament);
        CountIf(TutorialFinished, WinTournament, c_any);
    }

    /// <summary>
    /// Raises the alliance count alone; the general tournament count and the first-tournament
    /// unlock belong to UnlockCompleteTournament.
    /// </summary>
    public void UnlockCompleteAllianceTournament() => CountIf(TutorialFinished, WinTournament, Tournament_Alliance);

    public void UnlockCompletedCampaignSeason()
    {
        if (!TutorialFinished)
        {
            return;
        }

        var campaign = AppManager.CampaignModeManager;
        int finished = campaign.ProgressMatchSeasonToComplete;
        // Checks seasons 0 to finished - 1. With four finished and one of them at full trophies,
        // the two calls below set 4 and 1.
        int perfect = Enumerable.Range(0, finished)
            .Select(campaign.GetNumberOfTrophiesEarnedForSeason)
            .Count(trophies => trophies >= CampaignModeManager.MaxTrophiesInSeason);
        Raise(WinCampaign, c_any, finished);
        Raise(WinCampaign, Campaign_SeasonComplete, perfect);
    }

    public void UnlockDoShare() => CountIf(TutorialFinished, DoShare, c_any);

    /// <param name="giftIndex">How many of the period's gifts had been claimed before this one.</param>
    public void UnlockDoFreeGift(int giftIndex)
    {
        // Skips the period's first gift, whose index is 0; the line after it counts every gift.
        CountIf(TutorialFinished && giftIndex > 0, DoFreeGift, DoFreeGift_SecondOnly);
        CountIf(TutorialFinished, DoFreeGift, c_any);
    }

    /// <summary>
    /// Passes true, so these recruits count during the tutorial too.
    /// </summary>
    public void UnlockDoExclusiveOfferRecruit() => CountIf(true, DoRecruit, Recruit_ExclusiveOffer);

    private void UnlockIf(bool earned, AchievementMetricQualifier oneTime)
    {
        if (earned)
        {
            Raise(OLD_CHEEVO, oneTime, 1);
        }
    }

    private void CountIf(bool earned, AchievementMetric metric, AchievementMetricQualifier qualifier)
    {
        if (earned && GetAchievement(metric, qualifier) is { } achievement)
        {
            // Raise takes a new total, not an increment, hence the current progress plus one. The
            // lookup above is needed to read that value.
            Raise(metric, qualifier, achievement.CurrentProgress + 1);
        }
    }

    /// <summary>
    /// Sets an absolute value. Once the last tier's goal is met nothing more is recorded, even
    /// before its reward is collected.
    /// </summary>
    private void Raise(AchievementMetric metric, AchievementMetricQualifier qualifier, float progress)
    {
        var achievement = GetAchievement(metric, qualifier);
        if (!UserAchievement.IsNullOrComplete(achievement))
        {
            SetAchievementProgress(achievement, progress);
            SaveToDisk();
        }
    }
}
