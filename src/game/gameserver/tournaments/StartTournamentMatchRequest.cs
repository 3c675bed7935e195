/*
 * Starts the selected tournament match through DivisionTournamentService, calling
 * UpdatePreviousEvent before the request is built, and waits for the outcome.
 */
namespace ZT.Online;

/// <summary>Starts the match against the chosen challenger.</summary>
public sealed class StartTournamentMatchRequest : ServiceRequest
{
    protected override IEnumerator ProcessRequest(object?[] parameters)
    {
        AppManager.MultiplayerManager.UpdatePreviousEvent();
        yield return Await(Session.GetZTService<DivisionTournamentService>().StartMatch());
    }
}
