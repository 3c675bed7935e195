/*
 * Passes a query dictionary given as the first argument to the service's reward lookup; any other
 * arguments send nothing.
 */
namespace Gridvale.QA;

public sealed class QADebugRewardsRequest : QARequest
{
    protected override AsyncOperation<ZTUser>? Call(QADebugService service, object?[] parameters) => parameters switch
    {
        [IReadOnlyDictionary<string, object?> query, ..] => service.GetRewardRecords(query),
        _ => Refuse("QADebugRewardsRequest.Run requires requestData parameter"),
    };
}
