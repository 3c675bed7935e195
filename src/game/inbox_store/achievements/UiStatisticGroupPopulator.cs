/*
 * Sets the group's title and fills one row per record, making rows as they are first needed and
 * keeping them in m_populators for later calls.
 */
namespace Gridvale.InboxStore;

/// <summary>One group of records under its title.</summary>
public sealed class UiStatisticGroupPopulator : Component
{
    public LocaliseText LocalisedTitle = null!;
    public Template RowTemplate = null!;
    public Node ParentObject = null!;

    private readonly List<UiStatRecordPopulator> m_populators = [];

    public void PopulateRecords(string titleKey, IReadOnlyList<UserRecord> records)
    {
        LocalisedTitle.Key = titleKey;
        foreach (var (index, record) in records.Index())
        {
            // The list grows one row at a time, so index is at most Count here: a first call with
            // three records makes three rows, a second makes none.
            if (index == m_populators.Count)
            {
                m_populators.Add(RowTemplate.Instantiate<UiStatRecordPopulator>(ParentObject));
            }

            m_populators[index].Populate(record, slightlyLighter: index % 2 == 0);
        }
    }
}
