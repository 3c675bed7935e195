/*
 * Holds the fixed data of one athlete card and works out its stats, skills and power from it.
 * DeserialiseFromDictionary fills the card; the base stats then sit in m_stats, with temporary
 * boosts beside them in m_overrides. GetStat prefers a boost over the base, and the named stat
 * properties go through it. Rarity sets the number of stars, which in turn bounds the levels and
 * the length of the skill arrays.
 */
namespace Gridvale.Data;

/// <summary>An athlete card, as every owner has it.</summary>
public sealed class AthleteDefinition : DatabaseDefinition
{
    public const int LevelsPerEvolution = 10;
    /// <summary>
    /// Also fills the evolution levels for which no skill is listed.
    /// </summary>
    public const int NoSkill = -1;

    private const int c_statCount = 4;
    /// <summary>
    /// Marks a free slot in m_overrides. Being negative, it fails the test in GetStat, which then
    /// falls back to the base stat.
    /// </summary>
    private const float c_notBoosted = -1;
    private const int c_lastTutorialStepWithoutBoosts = 12;

    // Both are indexed by style.
    private readonly float[] m_overrides = [c_notBoosted, c_notBoosted, c_notBoosted, c_notBoosted];
    /// <summary>
    /// The order is inside run, outside run, short pass, long pass, and must match both
    /// AthleteStyle and the arguments of SetStatOverrides.
    /// </summary>
    private float[] m_stats = new float[c_statCount];

    public AthleteRarity Rarity { get; private set; }
    public AthletePosition Position { get; private set; }
    public int Number { get; private set; }
    public Name Name { get; private set; }
    public int Weight { get; private set; }
    public int Height { get; private set; }
    public string Major { get; private set; } = "";
    public string HomeTown { get; private set; } = "";
    public string HomeState { get; private set; } = "";

    /// <summary>The power at level 0 and at the highest level.</summary>
    public Range PowerRange { get; private set; }

    public int PrestigePotential { get; private set; }

    /// <summary>The skill id of the first slot at each evolution level.</summary>
    public int[] Skill1Array { get; private set; } = [];

    public int[] Skill2Array { get; private set; } = [];
    public int Dream { get; private set; }

    /// <summary>The draw version from which the athlete can be drawn.</summary>
    public int GachaVersion { get; private set; }

    public string FullName => Name.FullName;
    public int Stars => (int)Rarity + 1;
    /// <summary>
    /// A rarity value of 2 means 3 stars and a highest level of 30.
    /// </summary>
    public int MaxLevel => Stars * LevelsPerEvolution;
    public float InsideRun => GetStat(AthleteStyle.InsideRun);
    public float OutsideRun => GetStat(AthleteStyle.OutsideRun);
    public float ShortPass => GetStat(AthleteStyle.ShortPass);
    public float LongPass => GetStat(AthleteStyle.LongPass);

    /// <summary>
    /// A negative version stays locked whatever the current one is; otherwise the card opens once
    /// the current version reaches its own.
    /// </summary>
    public bool IsGachaLocked =>
        GachaVersion < 0 || GachaVersion > CostRowDefinition.Current.PremiumScoutTicketGachaVersion;

    public override void DeserialiseFromDictionary(JsonObject data)
    {
        Id = data.GetInt("id", -1);
        // Must be read before the skills, because ReadSkills sizes its arrays by Stars.
        Rarity = data.GetEnum("rarity_id", AthleteRarity.END);
        Position = data.GetEnum("position_id", AthletePosition.END);
        Dream = data.GetInt("dream_id");
        Number = data.GetInt("number", -1);
        m_stats =
        [
            data.GetFloat("inside_run", -1), data.GetFloat("outside_run", -1),
            data.GetFloat("short_pass", -1), data.GetFloat("long_pass", -1),
        ];
        Name = new(data.GetString("first_name", ""), data.GetString("last_name", ""), data.GetString("suffix", ""));
        Weight = data.GetInt("weight", -1);
        Height = data.GetInt("height", -1);
        Major = data.GetString("major", "");
        HomeTown = data.GetString("home", "");
        HomeState = data.GetString("state", "");
        PowerRange = new Range(data.GetFloat("power_range_min", -1), data.GetFloat("power_range_max", -1));
        PrestigePotential = data.GetInt("prestige_potential", -1);
        Skill1Array = ReadSkills(data.GetString("skill_1"));
        Skill2Array = ReadSkills(data.GetString("skill_2"));
        GachaVersion = data.GetInt("gacha_version");
    }

    /// <summary>The share of the athlete's power that goes into a style; 0 for a style that is no stat.</summary>
    public float GetStat(AthleteStyle style) =>
        !IsStat(style) ? 0 : m_overrides[(int)style] > 0 ? m_overrides[(int)style] : m_stats[(int)style];

    public int Skill1AtEvo(int evo) => SkillAt(Skill1Array, evo);

    public int Skill2AtEvo(int evo) => SkillAt(Skill2Array, evo);

    /// <summary>
    /// Takes the last entry, which belongs to the highest evolution level. Any index but 0 means
    /// the second slot.
    /// </summary>
    public int GetSkillForMaxEvo(int skillIndex) =>
        (skillIndex == 0 ? Skill1Array : Skill2Array).LastOrDefault(NoSkill);

    /// <summary>
    /// Linear between the two ends: with a range of 100 to 200 and a MaxLevel of 30, level 15 gives
    /// 150 and level 40 stays at 200. The cast to float matters, since whole-number division would
    /// give 0 for every level below the highest.
    /// </summary>
    public float GetCalculatedPower(int level) =>
        PowerRange.Min + ((PowerRange.Max - PowerRange.Min) * Math.Clamp((float)level / MaxLevel, 0, 1));

    /// <summary>Boosts the stats whose multiplier is above 1. Not during the scripted tutorial.</summary>
    public void SetStatOverrides(float ir, float or, float sp, float lp)
    {
        // Leaves through here without touching boosts that are already set.
        if (AppManager.User.NufStep is >= 0 and <= c_lastTutorialStepWithoutBoosts)
        {
            return;
        }

        foreach (var (style, multiplier) in new[] { ir, or, sp, lp }.Index())
        {
            // Multiplies the base stat, not the current boost, so repeated calls do not compound:
            // 0.5 with a multiplier of 1.2 gives 0.6 each time. A multiplier of 1 or less clears
            // the slot.
            m_overrides[style] = multiplier > 1 ? m_stats[style] * multiplier : c_notBoosted;
        }
    }

    public void ResetStatOverrides() => m_overrides.Set(c_notBoosted);

    public bool IsBoosted(AthleteStyle style) => IsStat(style) && m_overrides[(int)style] != c_notBoosted;

    public bool AnyStatBoosted() => m_overrides.Any(value => value != c_notBoosted);

    /// <summary>
    /// Boosts already set keep the values worked out from the old stats.
    /// </summary>
    public void RandomiseStats() => m_stats = Array.ConvertAll(m_stats, _ => Rng.Shared.Range(0.3f, 0.95f));

    private static bool IsStat(AthleteStyle style) => (uint)style < c_statCount;

    /// <summary>
    /// The cast turns a negative level into a huge one, so both ends give NoSkill.
    /// </summary>
    private static int SkillAt(int[] skills, int evo) => (uint)evo < skills.Length ? skills[evo] : NoSkill;

    private int[] ReadSkills(string? text)
    {
        int[] listed = IdList.Parse(text);
        // One entry for each evolution level from 0 up to the star count, so 3 stars give 4
        // entries. The clamp keeps an odd rarity from asking for a negative or huge count.
        int evolutionLevels = Math.Clamp(Stars, 0, (int)AthleteRarity.END + 1) + 1;
        // Short lists are padded and long ones cut: two listed skills on a 3-star card give [a, b,
        // -1, -1].
        return [.. Enumerable.Range(0, evolutionLevels).Select(evo => SkillAt(listed, evo))];
    }

    /// <summary>The two ends of a span of values.</summary>
    public readonly record struct Range(float Min, float Max);
}
