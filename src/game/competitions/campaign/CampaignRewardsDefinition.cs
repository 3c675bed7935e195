/*
 * Reads a season's reward from the server's data and turns it into one line of display text. A
 * reward can hold several prizes, but Describe names one, the first in its fixed order with an
 * amount above 0: with 50 premium and 1000 soft currency, only the 50 appears. A reward that holds
 * nothing gives an empty text.
 */
namespace Gridvale.Competitions;

/// <summary>What one season pays for its bowl, or for being completed.</summary>
public sealed class CampaignRewardsDefinition : DatabaseDefinition
{
    public int Season { get; private set; }

    public RewardType RewardType { get; private set; }

    public int PremiumCurrency { get; private set; }

    public int SoftCurrency { get; private set; }

    public int TrainingPoints { get; private set; }

    public int RecruitPoints { get; private set; }

    public int PremiumScoutTokens { get; private set; }

    public int NewTalentTokens { get; private set; }

    /// <summary>
    /// Describe shows how many entries this list has, not the entries themselves.
    /// </summary>
    public IReadOnlyList<int> Athletes { get; private set; } = [];

    public IReadOnlyList<int> Plays { get; private set; } = [];

    /// <summary>The label, icon and amount of a reward's leading prize.</summary>
    public static string Describe(CampaignRewardsDefinition? reward) => reward switch
    {
        null => Describe("Currency_PC", "gold_small", "-ERROR-"),
        { PremiumCurrency: > 0 } => Describe("Currency_PC", "gold_small", reward.PremiumCurrency),
        { SoftCurrency: > 0 } => Describe("Currency_SC", "silver1", reward.SoftCurrency),
        { TrainingPoints: > 0 } => Describe("Currency_TP", "training", reward.TrainingPoints),
        { RecruitPoints: > 0 } => Describe("Currency_RP", "legend", reward.RecruitPoints),
        { Athletes.Count: > 0 } => Describe("Currency_Athlete", "duplicate", reward.Athletes.Count),
        { Plays.Count: > 0 } => Describe("Currency_Play", "play", reward.Plays.Count),
        { PremiumScoutTokens: > 0 } => Describe("Currency_Token", "token4", reward.PremiumScoutTokens),
        { NewTalentTokens: > 0 } => Describe("Currency_Token", "talent", reward.NewTalentTokens),
        _ => "",
    };

    public override void DeserialiseFromDictionary(JsonObject data)
    {
        // A row without an id gets -1, so that it can't be taken for the row with id 0.
        Id = data.GetInt("id", -1);
        Season = data.GetInt("season");
        RewardType = data.GetEnum<RewardType>("reward_type");
        PremiumCurrency = data.GetInt("pc");
        SoftCurrency = data.GetInt("sc");
        TrainingPoints = data.GetInt("tp");
        RecruitPoints = data.GetInt("rp");
        PremiumScoutTokens = data.GetInt("gt1");
        NewTalentTokens = data.GetInt("ntt");
        Athletes = data.GetInts("athletes");
        Plays = data.GetInts("plays");
    }

    /// <summary>
    /// Joins the label's text, an inline icon and the amount. The amount is an object so that
    /// numbers and the error mark for a missing reward share one format.
    /// </summary>
    private static string Describe(string labelKey, string icon, object amount) =>
        $"{Texts.Get(labelKey)} <img={icon}/> {amount}";
}
