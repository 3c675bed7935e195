namespace Gridvale.Competitions;

/// <summary>What a campaign season pays for: winning its bowl, or taking every trophy.</summary>
public enum RewardType
{
    PlayoffWin,
    SeasonComplete,
}
