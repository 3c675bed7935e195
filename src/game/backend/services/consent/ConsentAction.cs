namespace Qorbit;

/// <summary>The player's answer to a consent question.</summary>
public enum ConsentAction
{
    Rejected,
    OptIn,
    OptOut,
    None,
}
