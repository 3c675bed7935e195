/*
 * Takes the destination id first and the source id second, both as long, and calls the service
 * only if they are positive and differ; otherwise it refuses.
 */
namespace Gridvale.QA;

/// <summary>Copies one team's record onto another.</summary>
public sealed class QACopyUserRequest : QARequest
{
    protected override AsyncOperation<ZTUser>? Call(QADebugService service, object?[] parameters) => parameters switch
    {
        { Length: < 2 } => Refuse("Not enough data passed to QACopyUserRequest.Run"),
        [long destination, long source, ..] when destination != source && destination > 0 && source > 0 =>
            service.CopyUser(destination, source),
        _ => Refuse("Source and Destination User Ids are not Valid"),
    };
}
