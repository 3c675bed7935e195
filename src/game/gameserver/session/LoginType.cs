namespace ZT.Online;

/// <summary>The names of the backend's login providers.</summary>
public static class LoginType
{
    public const string Guid = "guid";
    public const string Social = "facebook";

    public static UserAuthService? FindLogin(this User user, string type) =>
        user.AllAuthServices.FirstOrDefault(login => login.Type == type);
}
