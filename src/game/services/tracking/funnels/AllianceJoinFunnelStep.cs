namespace Gridvale.Services;

/// <summary>The steps towards joining an alliance. Analytics receives the number.</summary>
public enum AllianceJoinFunnelStep
{
    TapTitleScreen,
    GoneToAllianceScreen,
    JoinAllianceAttempt,
    JoinAllianceSuccess,
}
