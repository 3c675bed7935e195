namespace ZT.Online;

/// <summary>How much the server should say about applications. It travels by name.</summary>
public enum AllianceApplicationInfoLevel
{
    CountOnly,
    UserIds,
    UserInfo,
}
