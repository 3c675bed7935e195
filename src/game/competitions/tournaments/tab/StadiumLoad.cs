namespace Gridvale.Competitions;

/// <summary>
/// Where the tab's loading stands: a load, or the opening of the results, under way; whether the last load found no
/// tournament; and when a load that found no table may try again.
/// </summary>
internal sealed class StadiumLoad
{
    private const float c_retryDelay = 10;

    private float m_nextLoadTime;

    public Routine? Loading { get; set; }

    public Routine? Results { get; set; }

    /// <summary>The tab shows no tournament, so one that appears calls for a load.</summary>
    public bool FoundNoTournament { get; set; } = true;

    public bool IsLoading => Loading is { IsRunning: true };

    public bool IsBusy => IsLoading || Results is { IsRunning: true };

    /// <summary>Whether a tournament has appeared since the tab found none, and the tab may look again.</summary>
    public bool IsDue(MultiplayerManager manager) =>
        FoundNoTournament && manager.TournamentAvailable && Time.Real >= m_nextLoadTime;

    /// <summary>Not at once again: the table may be away for a while.</summary>
    public void WaitBeforeTheNext() => m_nextLoadTime = Time.Real + c_retryDelay;
}
