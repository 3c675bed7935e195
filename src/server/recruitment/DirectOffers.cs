/*
 * Builds one player's set of six direct offers and sells from it. Choose draws the cards and then
 * fills Costs through Quote; Buy charges the stored cost, hands the card to a Haul and quotes that
 * one slot anew. One index addresses the whole set, 0 to 2 for Athletes and 3 to 5 for Plays, so
 * Costs must keep the order of the two lists. The set is kept on the player, and OfferEndpoints
 * replaces it when it is listed at or after Timestamp.
 */
namespace Gridvale.Server;

/// <summary>
/// The three athletes and three plays on sale to one player. Prices are kept as they were quoted, so a duplicate drawn
/// in the meantime cannot change what a purchase costs.
/// </summary>
internal sealed record DirectOffers(List<int> Athletes, List<int> Plays, List<int> Costs, long Timestamp)
{
    private const int c_each = 3;
    /// <summary>
    /// Rarity counts from zero, so 2 is a three-star athlete; from there up Buy charges premium
    /// currency, and below it soft.
    /// </summary>
    private const int c_firstPremiumRarity = 2;

    public static DirectOffers Choose(Call call)
    {
        var (content, store) = (call.Content, call.Content.Settings.Store);
        var (athletes, plays) = (ChooseAthletes(call), ChoosePlays(call));
        var end = Periods.NextEnd(call.Now, store.ResetHour, store.Period);
        var offers = new DirectOffers(athletes, plays, [], end);
        // Quote reads the card lists from the record itself, so the costs can only be added once
        // it exists.
        offers.Costs.AddRange(
            Enumerable.Range(0, 2 * c_each).Select(index => offers.Quote(call.Player, index, content)));
        return offers;
    }

    public Haul Buy(Player player, int index, string guid, GameContent content)
    {
        RefusedException.Unless(index >= 0 && index < Costs.Count, "There is no such offer.");
        var haul = new Haul { GachaGuid = guid };
        if (index < c_each)
        {
            var card = content.League.Athletes[Athletes[index]];
            // Checked before the wallet is touched, so a refused purchase costs nothing.
            if (IsMaxed(player, card, content))
            {
                throw new RefusedException(GameError.AthleteIsAlreadyMaxed, "The athlete needs no more copies.");
            }

            var currency = card.Rarity >= c_firstPremiumRarity ? Currency.Premium : Currency.Soft;
            player.Wallet.Spend(Amounts.Of(currency, Costs[index]));
            haul.TakeAthlete(player, card.Id, content);
        }
        else
        {
            // Index 4, for example, is Plays[1].
            var id = Plays[index - c_each];
            if (IsMastered(player, id))
            {
                throw new RefusedException(GameError.PlayIsAlreadyMaxed, "The play is mastered.");
            }

            player.Wallet.Spend(new Amounts(Pc: Costs[index]));
            haul.TakePlay(player, id, content);
        }

        // Owning the card can change its price, so this must follow the taking; the other five
        // slots keep their old quotes.
        Costs[index] = Quote(player, index, content);
        return player.Recruiting.LastDraw = haul;
    }

    /// <summary>
    /// An athlete that the player does not own is not maxed.
    /// </summary>
    private static bool IsMaxed(Player player, League.Athlete card, GameContent content) =>
        player.FindAthlete(card.Id) is { } owned
        && (owned.IsLegend || owned.Copies >= content.Costs.CopiesForStarUpFrom(card.Rarity));

    private static bool IsMastered(Player player, int playId) => player.FindPlay(playId)?.Level >= OwnedPlay.MaxLevel;

    /// <summary>
    /// First copies of the line-up, which lead to a star-up; then a three-star; then a headline signing.
    /// </summary>
    private static List<int> ChooseAthletes(Call call)
    {
        var (player, content) = (call.Player, call.Content);
        var chosen = new List<int>();
        for (var slot = 0; slot < c_each; slot++)
        {
            // Leaving out the ids already chosen keeps the three distinct. Pick fails on an empty
            // list, so the catalogue must hold at least three athletes.
            var left = content.Packs.Athletes.ExceptBy(chosen, card => card.Id);
            var useful = Prefer(left, card => !IsMaxed(player, card, content));
            // With a RepeatAthleteOffersCount of 1, slot 0 prefers the line-up, slot 1 rarity 2
            // and slot 2 anything above; with 2, slot 1 prefers the line-up as well.
            var fitting = Prefer(useful, card => slot < content.Settings.Store.RepeatAthleteOffersCount
                ? player.Team.Contains(card.Id)
                : slot < c_each - 1 ? card.Rarity == c_firstPremiumRarity : card.Rarity > c_firstPremiumRarity);
            chosen.Add(call.Random.Pick(fitting).Id);
        }

        return chosen;
    }

    /// <summary>One play of each rarity.</summary>
    private static List<int> ChoosePlays(Call call)
    {
        var chosen = new List<int>();
        for (var rarity = 0; rarity < c_each; rarity++)
        {
            var left = call.Content.Packs.Plays.ExceptBy(chosen, card => card.Id);
            var useful = Prefer(left, card => !IsMastered(call.Player, card.Id));
            chosen.Add(call.Random.Pick(Prefer(useful, card => card.Rarity == rarity)).Id);
        }

        return chosen;
    }

    /// <summary>The cards that pass the test, or all of them when none does.</summary>
    private static List<T> Prefer<T>(IEnumerable<T> cards, Func<T, bool> test) =>
        cards.Where(test).ToList() is [_, ..] passing ? passing : [.. cards];

    private int Quote(Player player, int index, GameContent content)
    {
        if (index < c_each)
        {
            var id = Athletes[index];
            return content.Costs.AthleteOffer(content.League.Athletes[id].Rarity, player.FindAthlete(id)?.Copies ?? 0);
        }

        var play = content.League.Plays[Plays[index - c_each]];
        return content.Costs.PlayOffer(play.Rarity, player.FindPlay(play.Id) is not null);
    }
}
