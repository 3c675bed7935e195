namespace Qorbit;

/// <summary>The text that a backend user publishes for others to read.</summary>
public sealed class PublicUserState(long userID)
{
    public long UserID { get; } = userID;

    public string State { get; internal set; } = "";

    public float LastReadTime { get; internal set; }

    public float TimeSinceLastRead => Time.Real - LastReadTime;

    public override string ToString() =>
        $"[PublicUserState: UserID={UserID}, State={State}, TimeSinceLastRead={TimeSinceLastRead}]";
}
