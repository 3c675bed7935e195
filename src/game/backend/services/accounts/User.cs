namespace Qorbit;

/// <summary>A backend account and the logins attached to it.</summary>
public sealed class User
{
    public User()
    {
    }

    /// <summary>Rebuilds an account from a saved login, which becomes its primary one.</summary>
    public User(string? authService, string? authId, string? authToken, long qorbitID)
    {
        QorbitID = qorbitID;
        PrimaryAuthService = new UserAuthService(authService, authId, authToken);
        AllAuthServices.Add(PrimaryAuthService);
    }

    public List<UserAuthService> AllAuthServices { get; private set; } = [];

    public UserAuthService? PrimaryAuthService { get; private set; }

    public long QorbitID { get; private set; }

    public string Alias { get; set; } = "";

    public string Name { get; private set; } = "";

    /// <summary>The session of the latest login. It must never reach a log.</summary>
    public string SessionID { get; set; } = "";

    public bool HasApp { get; private set; }

    public bool IsAuthenticated => !string.IsNullOrEmpty(SessionID);

    public bool IsAnonymous => PrimaryAuthService?.Type == GUIDAuthHandler.ServiceName;

    public bool HasAuthService(string type) => AllAuthServices.Exists(login => login.Type == type);

    /// <summary>Reads an account object; false when it is malformed or has no primary login.</summary>
    public bool Load(JsonObject dataTree)
    {
        if (dataTree.NumberAt<long>("id") is not { } id
            || dataTree.GetString("name") is not { } name
            || dataTree.GetString("alias") is not { } alias)
        {
            return false;
        }

        List<UserAuthService> logins = [];
        UserAuthService? primary = null;
        foreach (var entry in dataTree.GetObjects("services"))
        {
            if (UserAuthService.LoadFromDictionary(entry) is not { } login)
            {
                return false;
            }

            logins.Add(login);
            primary = entry.ContainsKey("primary") ? login : primary;
        }

        QorbitID = id;
        Name = name;
        Alias = alias;
        HasApp = dataTree.GetBool("hasapp");
        AllAuthServices = logins;
        PrimaryAuthService = primary;
        return primary is not null;
    }
}
