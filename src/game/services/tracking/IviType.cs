namespace Gridvale.Services;

/// <summary>What a rewarded video was offered for. Analytics receives the member's name.</summary>
public enum IviType
{
    DoubleWinnings,
    RetryMatch,
    DailyGift,
}
