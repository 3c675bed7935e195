/*
 * Keeps rewards as rows that one account can create for any existing account and that only the
 * owner can claim. Create stores the item as JSON text under a new guid; Claim finds that row,
 * marks it claimed and returns the parsed item.
 */
namespace Gridvale.Server;

/// <summary>Rewards claimed by guid. Clients create them, so their items never reach a wallet.</summary>
internal static class RewardEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Backend("/reward/create", Create, once: true);
        routes.Backend("/reward/award", Claim, once: true);
    }

    private static object Create(Call call)
    {
        var reward = call.Arguments.Object("reward");
        var owner = reward.Long("user");
        if (!Accounts.Exists(call, owner))
        {
            throw new RefusedException(BackendError.RewardNotValid, "No account has that id.");
        }

        // Data is optional and is kept as text: a JSON string gives its content, an object its raw
        // JSON.
        var data = reward.Has("data") ? reward.Element.GetProperty("data").ToString() : null;
        var item = Wire.ToText(new { Type = reward.Int("item"), Amount = reward.Int("amount", min: 0), Data = data });
        var guid = Guid.NewGuid().ToString();
        call.Database.Execute($"INSERT INTO rewards (guid, account, item) VALUES ({guid}, {owner}, {item})");
        return new { Guid = guid };
    }

    private static object Claim(Call call)
    {
        var guid = call.Arguments.Text("guid");
        var item = call.Database.Text($"SELECT item FROM rewards WHERE guid = {guid} AND account = {call.AccountId}")
            ?? throw new RefusedException(BackendError.RewardNotValid, "This account has no such reward.");
        // The update is also the check: its condition matches an unclaimed row only, so a second
        // claim changes 0 rows. The query above has already settled that the guid exists and is
        // the caller's, so 0 here can only mean claimed before.
        if (call.Database.Execute($"UPDATE rewards SET is_claimed = 1 WHERE guid = {guid} AND NOT is_claimed") == 0)
        {
            throw new RefusedException(BackendError.RewardAlreadyClaimed, "The reward has been claimed.");
        }

        return new { Guid = guid, Items = new[] { JsonElement.Parse(item) } };
    }
}
