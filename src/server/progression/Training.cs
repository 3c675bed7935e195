/*
 * Chooses an athlete's next step from its level and stars, charges the wallet and applies it.
 * Below the level cap, Train buys one level with training points. At the cap it buys a star with
 * soft currency, which may also complete a legend and passes prestige points to GainPrestige. Each
 * price is read before the level or star that it depends on changes.
 */
namespace Gridvale.Server;

/// <summary>The one step that an athlete can take next: a level, a star, or legend.</summary>
internal static class Training
{
    /// <summary>Takes the step and gives its price, and the reward if prestige rose.</summary>
    public static (Amounts Cost, Amounts? Reward) Train(Player player, OwnedAthlete athlete, GameContent content)
    {
        if (athlete.IsLegend)
        {
            throw new RefusedException(GameError.AthleteIsAlreadyMaxed, "A legend has nothing left to learn.");
        }

        var (card, costs) = (content.League.Athletes[athlete.Id], content.Costs);
        // Each star raises the cap by LevelsPerStar until the card's own maximum: at 10 per star
        // and a maximum of 25, the caps run 10, 20, 25.
        var levelCap = Math.Min(card.MaxLevel, OwnedAthlete.LevelsPerStar * (athlete.EvoLevel + 1));
        if (athlete.Level < levelCap)
        {
            var points = new Amounts(Tp: costs.TrainingToReach(athlete.Level + 1));
            player.Wallet.Spend(points);
            athlete.Level++;
            return (points, null);
        }

        var copies = costs.CopiesForStarUpFrom(athlete.EvoLevel);
        RefusedException.Unless(athlete.Copies >= copies, $"The next star needs {copies} copies.");

        var fee = new Amounts(Sc: costs.StarUpFrom(athlete.EvoLevel));
        player.Wallet.Spend(fee);
        athlete.EvoLevel++;
        // The star bought at the card's top level is the one that makes a legend.
        athlete.IsLegend = athlete.Level >= card.MaxLevel;
        return (fee, GainPrestige(player, costs.PrestigeForStarUp(card.Rarity), costs));
    }

    private static Amounts? GainPrestige(Player player, int points, CostRow costs)
    {
        Amounts? reward = null;
        player.PrestigePoints += points;
        // One gain can cross several levels. With 250 points and thresholds of 100 then 120, two
        // levels pass, 30 points stay and the reward counts twice.
        while (player.PrestigePoints >= costs.PrestigePointsToLeave(player.PrestigeLevel))
        {
            // Subtract before raising the level, since the threshold depends on it.
            player.PrestigePoints -= costs.PrestigePointsToLeave(player.PrestigeLevel);
            player.PrestigeLevel++;
            player.Wallet.Add(costs.PrestigeReward);
            reward = reward.GetValueOrDefault() + costs.PrestigeReward;
        }

        return reward;
    }
}
