namespace Gridvale.Services;

/// <summary>A place where a rewarded video is offered, and what the mediation service has it pay.</summary>
public sealed record AdPlacement(string Name, string RewardName, int RewardAmount);
