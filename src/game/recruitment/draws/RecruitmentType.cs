namespace Gridvale.Recruitment;

/// <summary>How a draw is paid for, which decides the odds that apply to it.</summary>
public enum RecruitmentType
{
    Free,
    FreeSpeedUp,
    Premium,
    PremiumPack,
    ByRarity,
}
