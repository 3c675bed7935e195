namespace Gridvale.QA;

/// <summary>
/// A tab that edits a copy of one of the edited team's collections and uploads the whole copy. The copy is made again
/// whenever another team has come to be edited, so an upload never lands one team's collection on another.
/// </summary>
public abstract class DebugCollectionMenu : DebugBaseMenu
{
    private long m_copiedFrom = long.MinValue;

    public override void Initialise(QAScreenManager menu)
    {
        base.Initialise(menu);
        Copy();
    }

    /// <summary>Drops every change and shows the team's own collection again.</summary>
    public void ClearInput()
    {
        Copy();
        Refresh();
    }

    /// <summary>The "collection" section that an upload sends.</summary>
    public abstract JsonObject CollectionSection();

    /// <summary>The copy stays as it was uploaded; the list of changes now compares it with what the server holds.</summary>
    public override void SyncWithServer(JsonObject? reply) => RefreshChanges();

    protected void UploadCollection() =>
        UpdateUser(new Dictionary<string, object?> { ["collection"] = CollectionSection() }, null);

    protected override void OnEnable()
    {
        if (!IsInitialised)
        {
            return;
        }

        if (m_copiedFrom != user.ID)
        {
            Copy();
        }

        Refresh();
    }

    /// <summary>
    /// Shows the first of the changes in the rows, one a row, and hides the rows left over. Says, to follow a count of
    /// the changes, when there are more than the rows show.
    /// </summary>
    protected static string ShowChanges<TRow, TItem>(List<TRow> rows, List<TItem> changed, Action<TRow, TItem> populate)
        where TRow : Component
    {
        for (int index = 0; index < rows.Count; index++)
        {
            rows[index].Node.SetActive(index < changed.Count);
            if (index < changed.Count)
            {
                populate(rows[index], changed[index]);
            }
        }

        return changed.Count > rows.Count ? $" (the first {rows.Count:N0} below)" : "";
    }

    /// <summary>Makes the tab's copy from the edited team's collection.</summary>
    protected abstract void CopyCollection();

    /// <summary>Shows the copy from the start: filters, lists and the changes.</summary>
    protected abstract void Refresh();

    /// <summary>Lists what an upload would change.</summary>
    protected abstract void RefreshChanges();

    private void Copy()
    {
        CopyCollection();
        m_copiedFrom = user.ID;
    }
}
