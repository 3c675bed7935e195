namespace Gridvale.Match;

/// <summary>The sheet of the user's plays, which waits below the screen until it is opened.</summary>
public sealed class MatchPlaybook : Component
{
    public MatchPlayCard[] PlayCards => field ??= [.. Node.GetAllInChildren<MatchPlayCard>(includeInactive: true)];
}
