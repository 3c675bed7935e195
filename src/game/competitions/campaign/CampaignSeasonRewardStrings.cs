namespace Gridvale.Competitions;

/// <summary>The display texts of a season's two rewards.</summary>
public sealed record CampaignSeasonRewardStrings(string PlayOffWinReward, string CompletionReward);
