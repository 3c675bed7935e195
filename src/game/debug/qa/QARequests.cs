/*
 * Wraps the QA service's calls as requests that share one routine. The base class finds the
 * service, lets the subclass's Call turn loosely typed arguments into an operation, and awaits it.
 * Each Call checks the arguments by pattern, so their number, order and exact boxed types matter,
 * and a mismatch goes through Refuse, which logs the reason and returns null.
 */
namespace Gridvale.QA;

/// <summary>A QA call, run as a routine through the retry wrapper. Arguments that do not fit send nothing.</summary>
public abstract class QARequest : ServiceRequest
{
    protected sealed override IEnumerator ProcessRequest(object?[] parameters)
    {
        var service = AppManager.OnlineServiceManager.ZTServer.GetService<QADebugService>();
        // Without a service, Call is not run at all. Either way the request is marked as failed
        // here, since no operation exists to report a result.
        if (service is null || Call(service, parameters) is not { } operation)
        {
            IsSuccessful = false;
            yield break;
        }

        yield return Await(operation);
    }

    /// <summary>The call for these arguments, or null, having said why, when they do not fit.</summary>
    protected abstract AsyncOperation<ZTUser>? Call(QADebugService service, object?[] parameters);

    protected static AsyncOperation<ZTUser>? Refuse(string reason)
    {
        Log.Debug(reason);
        return null;
    }
}

/// <summary>Loads a team by name or by id (for editing, or as a copy's source), or patches sections of one.</summary>
public sealed class QADebugRequest : QARequest
{
    /// <summary>
    /// The first matching arm wins. A name needs a second argument, though its value is ignored; an
    /// id with a bool must be exactly two arguments; a patch takes its sections third and ignores
    /// the second. Ids must be boxed as long: 42L with true loads a team, while a plain 42 is an
    /// int and is refused.
    /// </summary>
    protected override AsyncOperation<ZTUser>? Call(QADebugService service, object?[] parameters) => parameters switch
    {
        { Length: < 2 } => Refuse("Not enough data passed to QADebugRequest.Run"),
        [string teamName, ..] => service.GetUser(teamName),
        [long userId, bool loadForCopy] => service.GetUser(userId, loadForCopy),
        [long userId, _, IReadOnlyDictionary<string, object?> sections, ..] => service.UpdateUser(userId, sections),
        [long, _, _, ..] => Refuse(
            "Invalid data passed to QADebugRequest.Run - second param must be dict<string, object>"),
        _ => Refuse("Not enough data passed to QADebugRequest.Run"),
    };
}

/// <summary>Copies one team's record onto another.</summary>
public sealed class QACopyUserRequest : QARequest
{
    /// <summary>
    /// The destination comes first and the source second, both as long. Equal ids, zero and
    /// negative ones are refused before anything is sent.
    /// </summary>
    protected override AsyncOperation<ZTUser>? Call(QADebugService service, object?[] parameters) => parameters switch
    {
        { Length: < 2 } => Refuse("Not enough data passed to QACopyUserRequest.Run"),
        [long destination, long source, ..] when destination != source && destination > 0 && source > 0 =>
            service.CopyUser(destination, source),
        _ => Refuse("Source and Destination User Ids are not Valid"),
    };
}

public sealed class QASyncAllianceRequest : QARequest
{
    /// <summary>
    /// Unlike team ids, the alliance id must be boxed as int; a long is refused.
    /// </summary>
    protected override AsyncOperation<ZTUser>? Call(QADebugService service, object?[] parameters) => parameters switch
    {
        [int allianceId, ..] => service.SyncAlliance(allianceId),
        _ => Refuse("QASyncAllianceRequest.Run requires allianceId parameter"),
    };
}

public sealed class QADebugGetAllianceTreasuryDetailsRequest : QARequest
{
    /// <summary>
    /// The arguments are ignored, so this call is not refused for what it is given.
    /// </summary>
    protected override AsyncOperation<ZTUser>? Call(QADebugService service, object?[] parameters) =>
        service.GetAllianceTreasurySettings();
}

public sealed class QADebugAllianceTreasuryRequest : QARequest
{
    protected override AsyncOperation<ZTUser>? Call(QADebugService service, object?[] parameters) => parameters switch
    {
        [IReadOnlyDictionary<string, object?> settings, ..] => service.DebugAllianceTreasury(settings),
        _ => Refuse("Not enough data passed to QADebugAllianceTreasuryRequest.Run"),
    };
}

public sealed class QADebugRewardsRequest : QARequest
{
    /// <summary>
    /// The filters travel as one dictionary in the first argument, as DebugRewardRecordMenu.Query
    /// builds them; further arguments are ignored.
    /// </summary>
    protected override AsyncOperation<ZTUser>? Call(QADebugService service, object?[] parameters) => parameters switch
    {
        [IReadOnlyDictionary<string, object?> query, ..] => service.GetRewardRecords(query),
        _ => Refuse("QADebugRewardsRequest.Run requires requestData parameter"),
    };
}
