namespace Gridvale.Services;

/// <summary>What has gained a level. Analytics receives the member's name.</summary>
public enum LevelUpType
{
    Athlete,
    Play,
    Prestige,
}
