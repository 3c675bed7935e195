/*
 * Both endpoints write to the devices table under the call's account and the device identifier.
 * Each inserts a row or, if that conflicts with an existing one, updates only its own column. The
 * two requests may therefore come in either order, or repeatedly, without erasing what the other
 * stored.
 */
namespace Gridvale.Server;

/// <summary>Records which devices an account is played on.</summary>
internal static class DeviceEndpoints
{
    private static readonly string[] s_details = ["device_type", "device", "os_version", "locale", "carrier"];

    public static void Map(Routes routes)
    {
        routes.Backend("/device/set", Register);
        routes.Backend("/device/register/apn", RegisterPushToken);
    }

    private static object Register(Call call)
    {
        // Only the listed names are read, so other arguments are not stored. The result is one
        // text value, replaced whole by a later call.
        var details = Wire.ToText(s_details.ToDictionary(name => name, name => call.Arguments.OptionalText(name)));
        call.Database.Execute(
            $"""
            INSERT INTO devices (account, id, details)
            VALUES ({call.AccountId}, {call.Arguments.Text("device_identifier")}, {details})
            ON CONFLICT DO UPDATE SET details = excluded.details
            """);
        return Wire.Empty;
    }

    // The server pushes nothing, so it has no use for the token itself.
    private static object RegisterPushToken(Call call)
    {
        // The limit is passed explicitly for the push token, and just the hash goes into the row.
        var hash = Hashing.Of(call.Arguments.Text("push_token", maxLength: 4096));
        call.Database.Execute(
            $"""
            INSERT INTO devices (account, id, push_token_hash)
            VALUES ({call.AccountId}, {call.Arguments.Text("device_identifier")}, {hash})
            ON CONFLICT DO UPDATE SET push_token_hash = excluded.push_token_hash
            """);
        return Wire.Empty;
    }
}
