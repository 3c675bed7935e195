/*
 * Hands the settings dictionary in the first parameter to the service, and refuses when it is
 * absent or of another type.
 */
namespace Gridvale.QA;

public sealed class QADebugAllianceTreasuryRequest : QARequest
{
    protected override AsyncOperation<ZTUser>? Call(QADebugService service, object?[] parameters) => parameters switch
    {
        [IReadOnlyDictionary<string, object?> settings, ..] => service.DebugAllianceTreasury(settings),
        _ => Refuse("Not enough data passed to QADebugAllianceTreasuryRequest.Run"),
    };
}
