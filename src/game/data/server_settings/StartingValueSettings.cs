/*
 * Holds the levels, currencies and collections that a new account starts with, bound to the
 * starting_values section in both directions. Numbers missing from the data keep their values. The
 * two id lists are replaced as a whole when present, so they cannot be extended by sending only
 * the additions.
 */
namespace Gridvale.Data;

/// <summary>What a new account has.</summary>
public sealed class StartingValueSettings
{
    public int UniformLevel { get; set; }
    public int StadiumLevel { get; set; }
    public int TrainingLevel { get; set; }
    public int FanCapacity { get; set; }
    public int TrainingPoints { get; set; }
    public int SoftCurrency { get; set; }
    public int PremiumCurrency { get; set; }
    public int IdfaConsentReward { get; set; }
    public int[] Athletes { get; set; } = [];
    public int[] Plays { get; set; } = [];

    internal void Bind(SettingsFields fields)
    {
        UniformLevel = fields.Value("s_uniform_lvl", UniformLevel);
        StadiumLevel = fields.Value("s_stadium_lvl", StadiumLevel);
        TrainingLevel = fields.Value("s_training_lvl", TrainingLevel);
        FanCapacity = fields.Value("s_fan_capacity", FanCapacity);
        TrainingPoints = fields.Value("s_training_points", TrainingPoints);
        SoftCurrency = fields.Value("s_soft_currency", SoftCurrency);
        // The key says hard currency where the property says premium; the key must stay as it is
        // for existing data to load.
        PremiumCurrency = fields.Value("s_hard_currency", PremiumCurrency);
        IdfaConsentReward = fields.Value("s_idfa_consent_reward", IdfaConsentReward);
        Athletes = fields.Ids("s_athletes", Athletes);
        Plays = fields.Ids("s_plays", Plays);
    }
}
