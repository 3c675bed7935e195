/*
 * Unpacks five parameters by position, in the order of the search call's own.
 */
namespace ZT.Online;

/// <summary>Searches alliances by text, type, required prestige, region code and language.</summary>
public sealed class SearchAlliancesRequest : ServiceRequest
{
    protected override IEnumerator ProcessRequest(object?[] parameters)
    {
        yield return Await(Session.GetZTService<AllianceService>().SearchAlliances(
            (string)parameters[0]!,
            (int)parameters[1]!,
            (int)parameters[2]!,
            (string)parameters[3]!,
            (string)parameters[4]!));
        // After a failed search the flag keeps its value, so a due refresh stays due.
        if (IsSuccessful)
        {
            AppManager.AllianceManager.SearchNeedsRefresh = false;
        }
    }
}
