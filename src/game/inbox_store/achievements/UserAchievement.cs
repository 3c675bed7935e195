/*
 * Holds the progress and tier position of one achievement, and derives its goal, reward and state
 * from them. Tier rows are added first, because moving to a tier compares its index with the
 * number of tiers to decide whether the ladder is finished. Progress is one running count that is
 * not reset between tiers. Reaching a goal does not advance the tier by itself: that takes
 * SyncWithServer, CompleteTier or SetCompleted.
 */
using System.Diagnostics.CodeAnalysis;

namespace Gridvale.InboxStore;

/// <summary>The user's state of one achievement: one running count, measured against a ladder of tiers.</summary>
public sealed class UserAchievement(AchievementDefinition definition)
{
    /// <summary>
    /// Zero-based cap: a ladder of five tiers reports at tier 2, one of two tiers at tier 1, and
    /// one without tiers gives -1.
    /// </summary>
    private const int c_highestPlatformTier = 2;

    // A gap in the table's tier numbers leaves an empty slot.
    private List<AchievementTierDefinition?> m_tiers = [];

    public AchievementDefinition Definition { get; private set; } = definition;

    public int ID => Definition.Id;

    /// <summary>
    /// Zero-based. Once the ladder is finished it equals NumTiers, one past the last tier, so
    /// CurrentTier is then null.
    /// </summary>
    public int CurrentTierIndex { get; private set; }

    public float CurrentProgress { get; set; }

    public bool IsComplete { get; private set; }

    public int NumTiers => m_tiers.Count;

    public int FinalTierIndex => NumTiers - 1;

    public AchievementTierDefinition? CurrentTier => GetTier(CurrentTierIndex);

    public AchievementTierDefinition? FinalTier => GetTier(FinalTierIndex);

    public bool HasCurrentTier => CurrentTier is not null;

    public int CurrentReward => CurrentTier?.Reward ?? 0;

    public float CurrentGoal => CurrentTier?.Goal ?? 0;

    /// <summary>
    /// The tier check is needed because CurrentGoal falls back to 0 without a tier, which any
    /// progress of 0 or more would meet.
    /// </summary>
    public bool CurrentTierIsComplete => HasCurrentTier && CurrentProgress >= CurrentGoal;

    public float CurrentProcessPercentage => CurrentGoal > 0 ? Math.Clamp(CurrentProgress / CurrentGoal, 0, 1) : 0;

    /// <summary>
    /// The order of the cases matters: a finished achievement has no current tier either, so
    /// IsComplete must be tested first.
    /// </summary>
    public AchievementTierState CurrentState => this switch
    {
        { IsComplete: true } => AchievementTierState.Complete,
        { HasCurrentTier: false } => AchievementTierState.NONE,
        { CurrentTierIsComplete: true } => AchievementTierState.AwaitingCollection,
        _ => AchievementTierState.InProgress,
    };

    public string SocialPlatformAchievementID => Definition.SocialPlatformAchievementID;

    /// <summary>The tier whose goal unlocks the counterpart in the games service.</summary>
    public int SocialPlatformAchievementTier => Math.Min(c_highestPlatformTier, FinalTierIndex);

    public string FormattedInfo =>
        Definition.Info.Length == 0 ? "" : Texts.Get(Definition.Info, CurrentGoal);

    public string FormattedDescription => HasCurrentTier && Definition.HasUniqueTierDescriptions
        ? Texts.Get(Texts.Database.LocalizedFormat(Definition.TierDescription, CurrentTierIndex))
        : "";

    /// <summary>Whether there is nothing left to count, even if the last reward is still to be collected.</summary>
    public static bool IsNullOrComplete([NotNullWhen(false)] UserAchievement? achievement) =>
        achievement is null
        || achievement.IsComplete
        || (achievement.CurrentTierIndex == achievement.FinalTierIndex && achievement.CurrentTierIsComplete);

    public AchievementTierDefinition? GetTier(int index) => m_tiers.ElementAtOrDefault(index);

    public void AddTierDefinition(AchievementTierDefinition row)
    {
        if (row.Tier < 0)
        {
            return;
        }

        // Rows may come in any order: tier 3 arriving first makes slots 0 to 3, and the later rows
        // fill the empty ones. A row for a filled slot replaces it, so loading the table again
        // adds no duplicates.
        while (m_tiers.Count <= row.Tier)
        {
            m_tiers.Add(null);
        }

        m_tiers[row.Tier] = row;
    }

    /// <summary>
    /// Progress and tier are merged separately: lower progress is ignored unless allowed, but a
    /// different tier is taken even if it is lower.
    /// </summary>
    public void SyncWithServer(int tier, float progress, bool allowBackwardsProgress)
    {
        if (allowBackwardsProgress || progress > CurrentProgress)
        {
            CurrentProgress = progress;
        }

        if (tier != CurrentTierIndex)
        {
            MoveToTier(tier);
        }
    }

    public void CompleteTier() => MoveToTier(CurrentTierIndex + 1);

    public void SetCompleted()
    {
        // Lifts progress to the last goal when the tier was moved ahead of the count; without a
        // final tier it stays as it is.
        CurrentProgress = Math.Max(CurrentProgress, FinalTier?.Goal ?? CurrentProgress);
        CurrentTierIndex = NumTiers;
        IsComplete = true;
    }

    public void CopyFrom(UserAchievement other)
    {
        Definition = other.Definition;
        CurrentProgress = other.CurrentProgress;
        CurrentTierIndex = other.CurrentTierIndex;
        IsComplete = other.IsComplete;
        // A new list, so that tiers added to one achievement later do not appear in the other.
        m_tiers = [.. other.m_tiers];
    }

    private void MoveToTier(int tier)
    {
        CurrentTierIndex = tier;
        // Cleared first, so that a move back to an earlier tier reopens a finished achievement. An
        // index past the end is brought back to NumTiers by SetCompleted: with three tiers, 5
        // becomes 3.
        IsComplete = false;
        if (tier >= NumTiers)
        {
            SetCompleted();
        }
    }
}
