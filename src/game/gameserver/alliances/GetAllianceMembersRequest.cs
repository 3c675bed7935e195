/*
 * Waits for the member list, then for the tournament contributions if the list arrived, the
 * alliance is the user's own and a tournament is available.
 */
namespace ZT.Online;

/// <summary>Loads the selected alliance's members and, for the user's own, their tournament contributions.</summary>
public sealed class GetAllianceMembersRequest : ServiceRequest
{
    protected override IEnumerator ProcessRequest(object?[] parameters)
    {
        yield return Await(Session.GetZTService<AllianceService>().GetAllianceMembersForSelectedAlliance());

        var alliances = AppManager.AllianceManager;
        var tournament = AppManager.AllianceMultiplayerManager;
        var isUsersOwn = alliances.SelectedAllianceId == alliances.Alliance.AllianceId;
        if (IsSuccessful && isUsersOwn && tournament.TournamentAvailable)
        {
            // Yielded without Await, so its outcome changes neither Request nor IsSuccessful.
            yield return Session.GetZTService<AllianceTournamentService>().GetMemberContributions(tournament.EventID);
        }
    }
}
