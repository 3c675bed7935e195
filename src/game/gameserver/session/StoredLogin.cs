/*
 * Saves a user's primary login, and the guid login if there is one, as flat string entries under
 * one key, and builds a User from them again. Write and Read share the naming scheme, in which the
 * guid login's entries carry a prefix: "type" for the primary login, "guid:type" for the other.
 */
namespace ZT.Online;

/// <summary>The backend login, kept in the key-value store, with a spare copy in the preferences.</summary>
internal static class StoredLogin
{
    private const string c_key = "QorbitUser";
    private const string c_guidPrefix = "guid:";

    public static void Save(User user)
    {
        // Without a primary login nothing is written, so the login saved earlier survives.
        if (user.PrimaryAuthService is not { } primary)
        {
            return;
        }

        var entries = new Dictionary<string, string>();
        Write(entries, "", primary);
        if (user.FindLogin(LoginType.Guid) is { } guid)
        {
            Write(entries, c_guidPrefix, guid);
        }

        KeyValueStorage.SetDictionary(c_key, entries);
        KeyValueStorage.Flush();
        Preferences.SetString(c_key, JSON.Serialise(entries));
        Preferences.Save();
    }

    public static User? Load()
    {
        // The preferences are consulted only when the key is absent from the key-value store.
        var entries = KeyValueStorage.TryGetKeyValue(c_key, out DictionaryValue? stored)
            ? stored.ToDictionary(entry => entry.Key, entry => entry.Value.Data)
            : JSON.Deserialise(Preferences.GetString(c_key)) as JsonObject;
        if (Read(entries, "") is not var (type, id, token))
        {
            Log.Debug("No Qorbit user saved on disk");
            return null;
        }

        var user = new User(type, id, token, 0);
        if (Read(entries, c_guidPrefix) is var (guidType, guidId, guidToken))
        {
            user.AllAuthServices.Add(new UserAuthService(guidType, guidId, guidToken));
        }

        Log.Debug($"Found a saved login of type {type} with id {id}");
        return user;
    }

    /// <summary>
    /// Null parts are stored as empty strings, so that Read finds all three entries.
    /// </summary>
    private static void Write(Dictionary<string, string> entries, string prefix, UserAuthService login)
    {
        entries[prefix + "type"] = login.Type ?? "";
        entries[prefix + "token"] = login.Token ?? "";
        entries[prefix + "id"] = login.ID ?? "";
    }

    /// <summary>
    /// A login with any of its three entries missing counts as not saved.
    /// </summary>
    private static (string Type, string Id, string Token)? Read(JsonObject? entries, string prefix) =>
        entries.GetString(prefix + "type") is { } type &&
        entries.GetString(prefix + "id") is { } id &&
        entries.GetString(prefix + "token") is { } token
            ? (type, id, token)
            : null;
}
