namespace Gridvale.Athletes;

/// <summary>The next step that an athlete can be bought, and what stands in its way.</summary>
/// <param name="LabelKey">The button's text, with a place for <paramref name="Amount"/>.</param>
/// <param name="Amount">The price, or the copies needed when those are what is lacking.</param>
/// <param name="ObstacleKey">Why it cannot be bought now; null when it can.</param>
public sealed record TrainingOffer(string LabelKey, int Amount, string? ObstacleKey)
{
    private const string c_levelUpKey = "Manage_LevelUpBtn_LevelUp";
    private const int c_lastStepWithoutLegends = 8;

    public bool IsEvolution => LabelKey != c_levelUpKey;

    /// <summary>Null for a legend, who has nothing left to learn.</summary>
    public static TrainingOffer? For(AthleteInstance athlete)
    {
        var (costs, user) = (CostRowDefinition.Current, AppManager.User);
        var (evolutionsDue, levelsBeyond) = Math.DivRem(athlete.Level, AthleteDefinition.LevelsPerEvolution);
        bool isAtTop = athlete.Level == athlete.Definition.MaxLevel;
        if (isAtTop && athlete.IsLegend)
        {
            return null;
        }

        if (!isAtTop && (levelsBeyond != 0 || athlete.EvoLevel >= evolutionsDue))
        {
            int points = costs.TrainingCostForLevel(athlete.Level + 1);
            return new(c_levelUpKey, points, user.Wallet.TrainingPoints < points ? "Manage_Locked_Training" : null);
        }

        int copies = costs.NumDupesRequiredForEvo(athlete.EvoLevel);
        if (athlete.NumDupes < copies)
        {
            return new("Manage_LevelUpBtn_NotEnoughDupes", copies, "Manage_Locked_Copies");
        }

        int price = costs.StarUpCostForEvo(athlete.EvoLevel);
        string? obstacle = isAtTop && user.NufStep is >= 0 and <= c_lastStepWithoutLegends ? "Manage_Locked_Tutorial"
            : user.Wallet.SoftCurrency < price ? "Manage_Locked_Silver"
            : null;
        return new(isAtTop ? "Manage_LevelUpBtn_MakeLegend" : "Manage_LevelUpBtn_StarUp", price, obstacle);
    }
}
