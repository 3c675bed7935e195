/*
 * Turns one JSON price record into figures and answers price lookups from them.
 * DeserialiseFromDictionary fills the row in three passes, and ReadFamily gathers numbered keys
 * into arrays. Lookups into those arrays, by rarity or evolution level, give 0 outside the range,
 * except NumDupesRequiredForEvo, which gives 1. CostDatabase hands out a blank row when it has no
 * other, so the lookups must also work before anything is read. AthleteInstance adds up the
 * training and evolution prices to tell whether an athlete can evolve.
 */
namespace Gridvale.Data;

/// <summary>One set of prices and progression figures. The initial values serve while there is no table.</summary>
public sealed class CostRowDefinition : DatabaseDefinition
{
    /// <summary>
    /// Sizes only the initial AthletePrestigeForEvoUpValues; once a record is read, that array is
    /// as long as its run of keys.
    /// </summary>
    public const int MaxEvos = 5;

    /// <summary>
    /// END stands after the last rarity, so its number is the count of rarities, 5. A member added
    /// after END would break this.
    /// </summary>
    private const int c_athleteRarities = (int)AthleteRarity.END;
    private const int c_priceStep = 5;

    /// <summary>
    /// Indexed by rarity. While it is empty, GetCostForAthleteRarity gives 0.
    /// </summary>
    private int[] m_athleteCosts = [];
    private int[] m_playCosts = [];
    private int[] m_playDupeCosts = [];
    /// <summary>
    /// Index 0 holds the price of leaving evolution level 0, which the record calls evo_up_1.
    /// </summary>
    private int[] m_evoUpCosts = [];
    private float m_athleteRarityBase = 1.5f;
    private int m_trainingBase;
    private float m_trainingPerLevel;

    /// <summary>The row in force for the user.</summary>
    public static CostRowDefinition Current => AppManager.DatabaseManager.CostDatabase.GetDefinitionForUser();

    public int CreateAllianceCost { get; private set; }
    public int RetryDailyBracketCost { get; private set; }
    public int DivisionTournamentRetry { get; private set; }
    public int FindChallengerPerHour { get; private set; }
    public int BuyPepTalk { get; private set; }
    public int ScoutCostPerHour { get; private set; }
    public int PremiumScoutCost { get; private set; }
    public int PremiumScoutPackCost { get; private set; }
    public int PremiumScoutTicketGachaVersion { get; private set; }
    public int NewTalentTokenGachaVersion { get; private set; }
    public int FanBase { get; private set; } = 3000;
    public int FanBaseMultiplier { get; private set; } = 5;
    public int FansScRewardDenominator { get; private set; } = 3;
    public int UserPrestigeRequiredPerLevelMultiplier { get; private set; } = 3;
    public int PrestigeRewardScPerLevel { get; private set; } = 10000;
    public int PrestigeRewardPcPerLevel { get; private set; } = 30;
    public int PlayKnowledgeRequiredPerLevelMultiplier { get; private set; } = 2;

    /// <summary>
    /// Five zeros until a record is read. After that the length depends on the record, so check it
    /// before indexing directly.
    /// </summary>
    public int[] AthleteDupeCosts { get; private set; } = new int[c_athleteRarities];
    public int[] ScoutRarityCosts { get; private set; } = new int[c_athleteRarities];
    public int[] AthletePrestigeForEvoUpValues { get; private set; } = new int[MaxEvos];
    public int[] AthleteTpForDirectOfferDupeLUT { get; private set; } = [];
    public bool NoUpsellForDupes { get; private set; }

    /// <summary>Whether a three-star athlete who had copies before a draw may be offered more; off unless switched on.</summary>
    public static bool EnableUpsellFor3StarDupes { get; set; }
    public int[] DupesRequiredForEvo { get; private set; } = [];
    public int[] RecruitPointsForRarity { get; private set; } = new int[c_athleteRarities];
    public int[] DailyBracketRoundRewards { get; private set; } = [];
    public int[] DivisionBrackets { get; private set; } = [];
    public int[] SeasonPointsPerCup { get; private set; } = new int[3];

    /// <summary>
    /// The passes set separate members, so their order does not matter. Each array is replaced, not
    /// added to, so reading again leaves no old entries behind.
    /// </summary>
    public override void DeserialiseFromDictionary(JsonObject data)
    {
        Id = data.GetInt("id", -1);
        ReadRecruitment(data);
        ReadProgression(data);
        ReadCompetitions(data);
    }

    /// <summary>Each duplicate costs more than the last, rounded to a multiple of five.</summary>
    public int GetCostForAthleteRarity(AthleteRarity rarity, int numDuplicates)
    {
        // The first price is multiplied by the base once per duplicate. From 75 with base 1.5, one
        // duplicate gives 112.5, or 22.5 steps of five; Math.Round takes a half to the even
        // neighbour, 22, so the price is 110.
        float price = m_athleteCosts.ElementAtOrDefault((int)rarity) * MathF.Pow(m_athleteRarityBase, numDuplicates);
        return (int)(c_priceStep * Math.Round((double)price / c_priceStep));
    }

    /// <summary>
    /// A rarity beyond the chosen table costs 0.
    /// </summary>
    public int GetCostForPlayRarity(PlayRarity rarity, bool isDuplicate) =>
        (isDuplicate ? m_playDupeCosts : m_playCosts).ElementAtOrDefault((int)rarity);

    /// <summary>The training points for the step that brings an athlete up to this level.</summary>
    public int TrainingCostForLevel(int level) => m_trainingBase + (int)MathF.Floor(m_trainingPerLevel * level);

    /// <summary>The soft currency that takes an athlete from this evolution level to the next.</summary>
    public int StarUpCostForEvo(int currentEvoLevel) => m_evoUpCosts.ElementAtOrDefault(currentEvoLevel);

    /// <summary>
    /// The cast turns a negative level into a huge number, so one comparison guards both ends.
    /// Outside the table one duplicate is required, not zero.
    /// </summary>
    public int NumDupesRequiredForEvo(int currentEvoLevel) =>
        (uint)currentEvoLevel < DupesRequiredForEvo.Length ? DupesRequiredForEvo[currentEvoLevel] : 1;

    public int NumberOfRecruitPointsForRarity(AthleteRarity rarity) =>
        RecruitPointsForRarity.ElementAtOrDefault((int)rarity);

    public int GetRecruitPointsCostForRarity(AthleteRarity rarity) => ScoutRarityCosts.ElementAtOrDefault((int)rarity);

    /// <summary>
    /// FreeSpeedUp gives the price of one hour, not of the whole wait. Types not listed cost 0.
    /// </summary>
    public int GetCostForRecruitType(RecruitmentType recruitType) => recruitType switch
    {
        RecruitmentType.FreeSpeedUp => ScoutCostPerHour,
        RecruitmentType.Premium => PremiumScoutCost,
        RecruitmentType.PremiumPack => PremiumScoutPackCost,
        _ => 0,
    };

    /// <summary>The numbers under prefix0, prefix1 and so on, up to the first that is missing.</summary>
    private static int[] ReadFamily(JsonObject data, string prefix, int firstIndex = 0)
    {
        // The count of values found so far also gives the next key's number. With evo_up_ and a
        // first index of 1, the keys evo_up_1, evo_up_2 and evo_up_4 yield two values: the gap at
        // 3 ends the search.
        var values = new List<int>();
        while (Qorbit.Helpers.TryGetTypedValue(data, prefix + (firstIndex + values.Count), out int value))
        {
            values.Add(value);
        }

        return [.. values];
    }

    private void ReadRecruitment(JsonObject data)
    {
        // The number follows the prefix directly, so athlete_rarity_dupe_0 and athlete_rarity_base
        // are not mistaken for prices here.
        m_athleteCosts = ReadFamily(data, "athlete_rarity_");
        AthleteDupeCosts = ReadFamily(data, "athlete_rarity_dupe_");
        m_playCosts = ReadFamily(data, "play_rarity_");
        m_playDupeCosts = ReadFamily(data, "play_rarity_dupe_");
        m_athleteRarityBase = data.GetFloat("athlete_rarity_base", 1.5f);
        ScoutCostPerHour = data.GetInt("free_scout_per_hour");
        PremiumScoutCost = data.GetInt("premium_scout");
        PremiumScoutPackCost = data.GetInt("premium_scout_pack");
        ScoutRarityCosts = ReadFamily(data, "scout_rarity_");
        PremiumScoutTicketGachaVersion = data.GetInt("gacha_token_1_version", 2);
        NewTalentTokenGachaVersion = data.GetInt("new_talent_token_version", 3);
        AthleteTpForDirectOfferDupeLUT = ReadFamily(data, "athlete_tp_value_");
        RecruitPointsForRarity = ReadFamily(data, "athlete_rp_value_");
    }

    private void ReadProgression(JsonObject data)
    {
        m_trainingBase = data.GetInt("training_base");
        m_trainingPerLevel = data.GetFloat("training_per_level");
        // These keys count from 1 but the array from 0, so evo_up_1 lands where
        // StarUpCostForEvo(0) looks. Searching from 0 would stop at once on a record without
        // evo_up_0.
        m_evoUpCosts = ReadFamily(data, "evo_up_", firstIndex: 1);
        NoUpsellForDupes = data.GetBool("no_upsell_for_dupes");
        // Counted from 0, so the key's number is the evolution level the athlete is leaving.
        DupesRequiredForEvo = ReadFamily(data, "dupes_req_for_evo_");
        AthletePrestigeForEvoUpValues = ReadFamily(data, "athlete_prestige_value_");
        FanBase = data.GetInt("fan_base");
        FanBaseMultiplier = data.GetInt("fan_base_multiplier");
        // The fallback equals the initial value, so a record without this key leaves the figure at
        // 3.
        FansScRewardDenominator = data.GetInt("fans_reward_denominator", 3);
        UserPrestigeRequiredPerLevelMultiplier = data.GetInt("pp_req_per_lvl_mult");
        PrestigeRewardScPerLevel = data.GetInt("prestige_reward_sc_per_level");
        PrestigeRewardPcPerLevel = data.GetInt("prestige_reward_pc_per_level");
        PlayKnowledgeRequiredPerLevelMultiplier = data.GetInt("play_knw_req_per_lvl_mult");
    }

    private void ReadCompetitions(JsonObject data)
    {
        CreateAllianceCost = data.GetInt("create_alliance");
        RetryDailyBracketCost = data.GetInt("daily_bracket_retry");
        DivisionTournamentRetry = data.GetInt("division_tournament_retry");
        FindChallengerPerHour = data.GetInt("find_challenger_per_hour");
        BuyPepTalk = data.GetInt("buy_pep_talk");
        DailyBracketRoundRewards = ReadFamily(data, "daily_bracket_round_reward_");
        DivisionBrackets = ReadFamily(data, "division_bracket_");
        // Without such keys this becomes an empty array, not the three initial zeros.
        SeasonPointsPerCup = ReadFamily(data, "season_points_for_cup_");
    }
}
