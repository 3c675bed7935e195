namespace Gridvale.InboxStore;

/// <summary>What an achievement counts. <see cref="OLD_CHEEVO"/> marks the unlisted one-time achievements.</summary>
public enum AchievementMetric
{
    NONE,
    OLD_CHEEVO,
    WinKnockout,
    WinTournament,
    WinMatch,
    PointsScored,
    YardsMade,
    PlaysCompleted,
    PlaysCriticaled,
    PlaysDefeated,
    PlaysCriticalDefeated,
    NumAthletes,
    NumPlays,
    DoShare,
    DoRecruit,
    DoFreeGift,
    JoinAlliance,
    WinCampaign,
    CurrencyEarned,
    CurrencySpent,
}
