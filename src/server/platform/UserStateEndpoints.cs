/*
 * Keeps two pieces of client data on the account's row: a private JSON dictionary guarded by a
 * version, and a public text that each update overwrites. Update and resolve both go through
 * Store, but only update can be answered with a conflict, which carries the stored version and
 * data; resolve writes whatever version it is sent. Public texts are read for a list of users and
 * need no session.
 */
using System.Globalization;

namespace Gridvale.Server;

/// <summary>The client's own data: a private dictionary under a version, and one public text.</summary>
internal static class UserStateEndpoints
{
    private const int c_maxPrivateLength = 128 * 1024;
    private const int c_maxPublicLength = 4096;

    public static void Map(Routes routes)
    {
        routes.Backend("/user/state/load", call => new { State = Load(call) });
        routes.Backend("/user/state/update", call => Store(call, overrule: false));
        routes.Backend("/user/state/resolve", call => Store(call, overrule: true));
        routes.Backend("/public/user/state/update", Publish);
        routes.Backend("/public/user/state/get", ReadPublic, needsSession: false);
    }

    /// <summary>
    /// The version is read as text so that Store can compare it directly with the text that the
    /// client sends.
    /// </summary>
    private static PrivateState Load(Call call) => call.Database.Query(
        $"SELECT private_version, private_state FROM accounts WHERE id = {call.AccountId}",
        row => new PrivateState(row.GetString(0), JsonElement.Parse(row.GetString(1))))[0];

    private static object Store(Call call, bool overrule)
    {
        var sent = call.Arguments.Object("state");
        var (version, data) = (sent.Text("version"), sent.Object("data"));
        var stored = Load(call);

        // A resend carries the old version with the data that its first sending stored.
        if (JsonElement.DeepEquals(stored.Data, data.Element))
        {
            return new { State = new { stored.Version } };
        }

        // With version 5 stored, an update that brings new data under 4 gets the stored state back
        // and writes nothing, while one under 5 is written. A stored version of 0 accepts any
        // version, as there is no earlier data to lose.
        if (!overrule && version != stored.Version && stored.Version != PrivateState.NeverStored)
        {
            return new { Conflict = stored };
        }

        // The database raises the version and returns it in one statement, so the client is told
        // the number actually stored: 5 becomes 6.
        var next = call.Database.Number(
            $"""
            UPDATE accounts SET private_state = {data.ToJson(c_maxPrivateLength)}, private_version = private_version + 1
            WHERE id = {call.AccountId} RETURNING private_version
            """);
        return new { State = new { Version = next!.Value.ToString(CultureInfo.InvariantCulture) } };
    }

    private static object Publish(Call call)
    {
        var state = call.Arguments.Text("state", c_maxPublicLength);
        call.Database.Execute($"UPDATE accounts SET public_state = {state} WHERE id = {call.AccountId}");
        return Wire.Empty;
    }

    /// <summary>
    /// Users without a public state are left out, so the reply can hold fewer entries than were
    /// asked for.
    /// </summary>
    private static object ReadPublic(Call call) => new
    {
        States = call.Arguments.Ids("users")
            .Select(id => new { Id = id, State = Accounts.PublicState(call, id) })
            .Where(user => user.State is not null),
    };

    private sealed record PrivateState(string Version, JsonElement Data)
    {
        public const string NeverStored = "0";
    }
}
