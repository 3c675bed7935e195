namespace Gridvale.Data;

/// <summary>The currencies of the wallet.</summary>
public enum CurrencyType
{
    Premium,
    Soft,
    TrainingPoints,
    RecruitPoints,
    PremiumScoutTokens,
    NewTalentTokens,
    END,
}
