/*
 * Applies the collection part of a patch to the call's player: athletes are unlocked, edited and
 * then removed, and after them plays are unlocked and edited. That order lets one request unlock a
 * card and set its figures too. Unlocks look the id up in the league, while edits look it up among
 * the cards the player owns.
 */
namespace Gridvale.Server;

/// <summary>A tester's edit of a team's athletes and plays, each card kept within what the league allows.</summary>
internal static class AdminCollections
{
    private const int c_mostCopies = 1000;

    public static void Patch(Call call, Arguments collection)
    {
        var (player, league) = (call.Player, call.Content.League);
        foreach (var id in Optional(collection, "unlock_athletes"))
        {
            var athlete = RequireAthlete(league, id);
            // A card already owned is passed over, so an id sent twice adds no second entry and
            // keeps the levels it has.
            if (player.FindAthlete(athlete.Id) is null)
            {
                player.Athletes.Add(new OwnedAthlete { Id = athlete.Id });
            }
        }

        if (collection.Has("athletes"))
        {
            collection.Objects("athletes").ForEach(edit => Apply(player.RequireAthlete(edit.Int("id")), edit, league));
        }

        // A team member stays, or the line-up would have a hole in it.
        var removed = Optional(collection, "remove_athletes").ToHashSet();
        player.Athletes.RemoveAll(athlete => removed.Contains(athlete.Id) && !player.Team.Contains(athlete.Id));

        foreach (var id in Optional(collection, "unlock_plays"))
        {
            var play = RequirePlay(league, id);
            if (player.FindPlay(play.Id) is null)
            {
                player.Plays.Add(new OwnedPlay { Id = play.Id });
            }
        }

        if (collection.Has("plays"))
        {
            collection.Objects("plays").ForEach(edit => Apply(player, edit, call.Content));
        }
    }

    // The last star makes a legend, so an evolution one above the rarity is a legend's.
    private static void Apply(OwnedAthlete owned, Arguments edit, League league)
    {
        // The athlete's rarity sets the range: with rarity 3, evo_level runs from 0 to 4, where 4
        // sets IsLegend and 3 or less clears it.
        var rarity = league.Athletes[owned.Id].Rarity;
        owned.EvoLevel = edit.Int("evo_level", min: 0, max: rarity + 1);
        owned.IsLegend = owned.EvoLevel == rarity + 1;
        owned.Level = edit.Int("level", min: 1, max: league.Athletes[owned.Id].MaxLevel);
        owned.Copies = edit.Int("num_dupes", min: 1, max: c_mostCopies);
        owned.Dream = Math.Clamp(edit.Number("dream"), 0, 1);
    }

    private static void Apply(Player player, Arguments edit, GameContent content)
    {
        var id = edit.Int("id");
        var play = player.FindPlay(id) ?? throw new RefusedException($"Play {id} is not in the play book.");
        play.Level = edit.Int("level", min: 1, max: OwnedPlay.MaxLevel);
        // The new level has to be set first, since the ceiling is looked up from it. Knowledge
        // stays one short of the cost to leave that level: a cost of 50 allows 0 to 49, and a cost
        // of 0 allows only 0.
        play.Knowledge = edit.Int("knowledge", min: 0, max: Math.Max(0, content.Costs.KnowledgeToLeave(play.Level) - 1));
    }

    private static IEnumerable<long> Optional(Arguments collection, string key) =>
        collection.Has(key) ? collection.Ids(key, maxCount: 2000) : [];

    /// <summary>
    /// The range is checked before the cast, because a long such as 4294967297 would otherwise wrap
    /// to 1 and find another athlete.
    /// </summary>
    private static League.Athlete RequireAthlete(League league, long id) =>
        id is >= 0 and <= int.MaxValue && league.Athletes.TryGetValue((int)id, out var athlete)
            ? athlete
            : throw new RefusedException($"There is no athlete {id}.");

    /// <summary>
    /// A play that exists but is not regular is refused just like an unknown id.
    /// </summary>
    private static League.Play RequirePlay(League league, long id) =>
        id is >= 0 and <= int.MaxValue && league.Plays.TryGetValue((int)id, out var play) && play.IsRegular
            ? play
            : throw new RefusedException($"There is no play {id} to collect.");
}
