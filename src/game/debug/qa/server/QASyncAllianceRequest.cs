/*
 * Passes an int given as the first argument to the service's alliance sync; a long or a string is
 * refused.
 */
namespace Gridvale.QA;

public sealed class QASyncAllianceRequest : QARequest
{
    protected override AsyncOperation<ZTUser>? Call(QADebugService service, object?[] parameters) => parameters switch
    {
        [int allianceId, ..] => service.SyncAlliance(allianceId),
        _ => Refuse("QASyncAllianceRequest.Run requires allianceId parameter"),
    };
}
