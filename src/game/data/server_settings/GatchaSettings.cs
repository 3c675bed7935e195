/*
 * Holds the weights, exclusions and duration used for scouting, bound to the gacha section in both
 * directions. The weight arrays have a fixed length, set by their initial values here and kept by
 * SettingsFields.Weights on each load. The exclusion lists have no fixed length and are replaced
 * as a whole.
 */
namespace Gridvale.Data;

/// <summary>The odds of the scouts.</summary>
public sealed class GatchaSettings
{
    /// <summary>
    /// These sizes decide how many weights are read, because loading takes the length from the
    /// array already held.
    /// </summary>
    private const int c_athleteWeightsSize = 5;
    private const int c_playWeightsSize = 4;

    public float[] AthleteFreeWeights { get; set; } = new float[c_athleteWeightsSize];
    public float[] AthletePremiumWeights { get; set; } = new float[c_athleteWeightsSize];
    public float[] AthletePremiumPackWeights { get; set; } = new float[c_athleteWeightsSize];
    public float[] AthletePremiumNewTalentWeights { get; set; } = new float[c_athleteWeightsSize];
    public float[] PlayFreeWeights { get; set; } = new float[c_playWeightsSize];
    public float[] PlayPremiumWeights { get; set; } = new float[c_playWeightsSize];
    public float[] PlayPremiumPackWeights { get; set; } = new float[c_playWeightsSize];
    public int[] ExcludedAthletes { get; set; } = [];
    public int[] ExcludedPlays { get; set; } = [];
    public long ScoutDuration { get; set; }

    internal void Bind(SettingsFields fields)
    {
        // For the four play weights, a list of [0.5, 0.3] loads as [0.5, 0.3, 0, 0], and a fifth
        // entry would be dropped. A missing key keeps the array as it is.
        AthleteFreeWeights = fields.Weights("athlete_free_weights", AthleteFreeWeights);
        AthletePremiumWeights = fields.Weights("athlete_premium_weights", AthletePremiumWeights);
        AthletePremiumPackWeights = fields.Weights("athlete_premium_pack_weights", AthletePremiumPackWeights);
        AthletePremiumNewTalentWeights = fields.Weights("athlete_new_talent_weights", AthletePremiumNewTalentWeights);
        PlayFreeWeights = fields.Weights("play_free_weights", PlayFreeWeights);
        PlayPremiumWeights = fields.Weights("play_premium_weights", PlayPremiumWeights);
        PlayPremiumPackWeights = fields.Weights("play_premium_pack_weights", PlayPremiumPackWeights);
        // An empty list in the data lifts all exclusions, while a missing one leaves them in
        // place.
        ExcludedAthletes = fields.Ids("excluded_athletes", ExcludedAthletes);
        ExcludedPlays = fields.Ids("excluded_plays", ExcludedPlays);
        ScoutDuration = fields.Value("scout_duration", ScoutDuration);
    }
}
