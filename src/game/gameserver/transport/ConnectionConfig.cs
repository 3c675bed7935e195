namespace ZT.Online;

/// <summary>Where the game server is, and the hexadecimal settings from which the two signing keys are made.</summary>
[Settings("game_server")]
public sealed record ConnectionConfig(
    string ServerUrl, string PostSecret, string PostControl, string GetSecret, string GetControl)
{
    public RequestSigner CreatePostSigner() => CreateSigner(PostSecret, PostControl);

    public RequestSigner CreateGetSigner() => CreateSigner(GetSecret, GetControl);

    // A record would print its secrets.
    public override string ToString() => ServerUrl;

    private static RequestSigner CreateSigner(string secret, string control) =>
        new(Convert.FromHexString(secret), Convert.FromHexString(control));
}
