namespace Gridvale.QA;

/// <summary>
/// A tab of the QA menu. It edits local copies of the edited team's data, and sends them as one admin request;
/// the routine belongs to the tab, so leaving the tab stops its report but not the request.
/// </summary>
public abstract class DebugBaseMenu : Component
{
    private QAScreenManager? m_manager;

    protected QAScreenManager manager => m_manager ?? throw new InvalidOperationException("The tab has no menu yet.");

    /// <summary>The team being edited.</summary>
    protected ZTUser user => manager.CurrentUser;

    /// <summary>Whether the menu has set the tab up since it opened.</summary>
    protected bool IsInitialised => m_manager is not null;

    public virtual void Initialise(QAScreenManager menu) => m_manager = menu;

    /// <summary>Takes the reply of a request sent from this tab that succeeded.</summary>
    public virtual void SyncWithServer(JsonObject? reply)
    {
    }

    public void UpdateUser(IReadOnlyDictionary<string, object?> sections, string? uploadMsg) =>
        StartRoutine(manager.UpdateUser(sections, uploadMsg));

    public void DebugRequest(ServiceRequest request, string? uploadMsg, params object?[] arguments) =>
        StartRoutine(manager.DebugRequest(request, uploadMsg, arguments));

    protected void SetStatus(string text) => manager.StatusText.Text = text;
}
