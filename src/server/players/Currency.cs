namespace Gridvale.Server;

/// <summary>The six currencies, by the names that the pack table uses.</summary>
public enum Currency
{
    Premium,
    Soft,
    TrainingPoints,
    RecruitPoints,
    PremiumScoutTokens,
    NewTalentTokens,
}
