/*
 * Loads a source team beside the edited one, shows both in rows, and asks the server to copy the
 * first onto the second. GetCopyUser must succeed before DoCopy has a source; the source is held
 * by the service, not by this menu.
 */
namespace Gridvale.QA;

/// <summary>Loads a second team and copies its whole record onto the edited one.</summary>
public sealed class DebugCopyUserMenu : DebugBaseMenu
{
    public TextField CopyUserIdInput = null!;

    private readonly List<DebugCopyUserRow> m_userRows = [];

    public override void Initialise(QAScreenManager menu)
    {
        base.Initialise(menu);
        // Cleared first, so initialising again does not list a row twice.
        m_userRows.Clear();
        m_userRows.AddRange(Node.GetAllInChildren<DebugCopyUserRow>(includeInactive: true));
    }

    public void Populate() => m_userRows.ForEach(row => row.Populate(user, QAScreenManager.Service.CopySourceUser));

    public void GetCopyUser()
    {
        long id = DebugChangeUserMenu.ReadId(CopyUserIdInput.Text);
        if (id <= 0)
        {
            SetStatus("Enter a Valid User Id");
        }
        else if (id == user.ID)
        {
            SetStatus("Cannot Copy from Same User");
        }
        else
        {
            StartRoutine(LoadSource(id));
        }
    }

    public void DoCopy()
    {
        if (QAScreenManager.Service.CopySourceUser is not { } source)
        {
            SetStatus("No User to Copy From");
            return;
        }

        // The edited team goes first, as the destination whose record is overwritten; swapping the
        // ids would overwrite the source.
        DebugRequest(new QACopyUserRequest(), "Copying User", user.ID, source.ID);
    }

    public override void SyncWithServer(JsonObject? reply) => Populate();

    protected override void OnEnable()
    {
        if (IsInitialised)
        {
            Populate();
        }
    }

    private IEnumerator LoadSource(long id)
    {
        SetStatus("Retrieving User");
        var load = new AutoRetryRequestHandler(new QADebugRequest());
        // True makes the service put the reply in CopySourceUser and leave the edited team alone.
        yield return load.Run(id, true);

        SetStatus(load.IsSuccessful ? "Retrieval Succeeded" : "Retrieval Failed");
        if (load.IsSuccessful)
        {
            Populate();
        }
    }
}
