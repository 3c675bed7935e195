namespace Gridvale.QA;

/// <summary>Loads a team by name or by id (for editing, or as a copy's source), or patches sections of one.</summary>
public sealed class QADebugRequest : QARequest
{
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
