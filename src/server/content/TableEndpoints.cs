/*
 * Answers a client's update request with the served tables whose version differs from the one it
 * sent under the table's key.
 */
namespace Gridvale.Server;

/// <summary>Sends a client the tables that it does not have yet.</summary>
internal static class TableEndpoints
{
    public static void Map(Routes routes) => routes.Get("/zt/2/update_databases", Update, needsSession: false, reads: true);

    private static object Update(Call call)
    {
        var changed = call.Content.ServedTables
            .Where(table => call.Arguments.OptionalInt(table.Key) != table.Version)
            .ToDictionary(table => table.Key, table => table.Reply);
        // Added whatever the client holds, since PurchasesOpen comes from the call.
        changed["product_catalogue"] = Wire.Merge(call.Content.Catalogue, new { call.PurchasesOpen });
        return new { UpdateDatabases = changed };
    }
}
