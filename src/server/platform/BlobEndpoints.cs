/*
 * Registers four backend routes that give a client a cloud identity and keep rows in the blobs
 * table, each with an id, an account and a type. Create accepts only the identity string that
 * Credentials builds for the same account, and both Create and List turn a row into a path through
 * Describe. Delete starts from List, so the ids it removes are taken from the caller's own rows.
 */
namespace Gridvale.Server;

/// <summary>The register of an account's stored files. No client uploads one, so only their names are kept.</summary>
internal static class BlobEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Backend("/aws/login", Credentials);
        routes.Backend("/blob/get_new", Create);
        routes.Backend("/blob/get", call => new { Blobs = List(call, call.Arguments.OptionalText("type")) });
        routes.Backend("/blob/delete", Delete);
    }

    private static string Identity(Call call) => $"gridvale:{call.AccountId}";

    private static Blob Describe(Call call, long id) => new($"blobs/{call.AccountId}/{id}", id);

    private static object Credentials(Call call) => new
    {
        AwsCreds = new Dictionary<string, string> { ["IdentityId"] = Identity(call), ["Token"] = Hashing.NewToken() },
        AwsRoleArn = "gridvale:player",
    };

    private static Blob Create(Call call)
    {
        if (call.Arguments.Text("aws_identity") != Identity(call))
        {
            throw new RefusedException(BackendError.CloudIdentityInvalid, "The identity is not this account's.");
        }

        var type = call.Arguments.Text("type");
        var id = call.Database.Number(
            $"INSERT INTO blobs (account, type) VALUES ({call.AccountId}, {type}) RETURNING id");
        return Describe(call, id!.Value);
    }

    /// <summary>
    /// A null type makes COALESCE compare the column with itself, so /blob/get without a type lists
    /// the account's blobs of every type.
    /// </summary>
    private static List<Blob> List(Call call, string? type) => call.Database.Query(
        $"SELECT id FROM blobs WHERE account = {call.AccountId} AND type = COALESCE({type}, type) ORDER BY id",
        row => Describe(call, row.GetInt64(0)));

    private static object Delete(Call call)
    {
        var arguments = call.Arguments;
        var owned = List(call, arguments.Text("type")).Select(blob => blob.Id);
        // Intersecting with the owned ids is what protects other accounts, because the DELETE
        // below names only an id. With 3, 4 and 5 owned, ids 4, 5, 9 and excluded_ids 5, only 4
        // goes; without ids, 3 and 4 go.
        var chosen = arguments.Has("ids") ? owned.Intersect(arguments.Ids("ids")) : owned;
        foreach (var id in chosen.Except(arguments.Has("excluded_ids") ? arguments.Ids("excluded_ids") : []))
        {
            call.Database.Execute($"DELETE FROM blobs WHERE id = {id}");
        }

        return Wire.Empty;
    }

    private sealed record Blob(string Path, long Id);
}
