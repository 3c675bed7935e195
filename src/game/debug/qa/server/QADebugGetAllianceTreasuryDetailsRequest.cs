/*
 * Asks the service for the alliance treasury settings, ignoring any parameters.
 */
namespace Gridvale.QA;

public sealed class QADebugGetAllianceTreasuryDetailsRequest : QARequest
{
    protected override AsyncOperation<ZTUser>? Call(QADebugService service, object?[] parameters) =>
        service.GetAllianceTreasurySettings();
}
