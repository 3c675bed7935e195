namespace Gridvale.Data;

/// <summary>The sets of prices. The server gives each user one, and a live event may bring its own.</summary>
public sealed class CostDatabase : SerializableDatabase<CostRowDefinition>
{
    private CostRowDefinition? m_userRow;

    public override string DataKey => "price_database";

    public override string Path => CachePath("CostDatabase.db");

    /// <summary>The row in force. A fallback is not remembered, since the right row may yet arrive.</summary>
    public CostRowDefinition GetDefinitionForUser() =>
        (m_userRow ??= FindUserRow()) ?? GetDefinitionByIndex(0) ?? new CostRowDefinition();

    /// <summary>Has the row picked again.</summary>
    public void RefreshUserCostRow() => m_userRow = null;

    private CostRowDefinition? FindUserRow()
    {
        int id = AppManager.LiveEventsManager is { EventAvailable: true, CurrentEventCostRow: >= 0 and var eventRow }
            ? eventRow
            : AppManager.User.CostRowId;
        return id < 0 ? null : GetDefinition(id);
    }
}
