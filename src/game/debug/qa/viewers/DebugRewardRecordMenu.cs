/*
 * Requests the edited user's reward records from the server and lists the reply. Query turns the
 * switches and inputs into a request body, GetRecords sends it, and SyncWithServer replaces
 * m_records and redraws. Show passes the whole list to the shared row filler, so any change to
 * m_records has to be followed by it.
 */
using System.Globalization;

namespace Gridvale.QA;

/// <summary>Asks the server what the edited team has been paid, with filters, and lists it.</summary>
public sealed class DebugRewardRecordMenu : DebugBaseMenu
{
    public Toggle UserRewardsOnlyToggle = null!;
    public Toggle AllianceRewardsOnlyToggle = null!;
    public Toggle FilterEventIdToggle = null!;
    public Toggle FilterMessageIdToggle = null!;
    public TextField EventIdInput = null!;
    public TextField MessageIdInput = null!;
    public Node RecordListParent = null!;

    private readonly List<DebugRewardRecordPopulator> m_populators = [];
    private readonly List<RewardRecordData> m_records = [];

    public IReadOnlyList<RewardRecordData> Records => m_records;

    public void ClearInput()
    {
        UserRewardsOnlyToggle.IsOn = AllianceRewardsOnlyToggle.IsOn = false;
        FilterEventIdToggle.IsOn = FilterMessageIdToggle.IsOn = false;
        EventIdInput.Text = MessageIdInput.Text = "";
        m_records.Clear();
        Show();
    }

    /// <summary>The query, or null when an id filter holds no number.</summary>
    public JsonObject? Query()
    {
        var query = new JsonObject { ["user_id"] = user.ID };
        // The alliance switch wins when both are on, so the query never carries both limits.
        if (AllianceRewardsOnlyToggle.IsOn)
        {
            query["alliance_only"] = true;
        }
        else if (UserRewardsOnlyToggle.IsOn)
        {
            query["user_only"] = true;
        }

        foreach (var (toggle, input, key) in
            (ReadOnlySpan<(Toggle, TextField, string)>)[(FilterEventIdToggle, EventIdInput, "event_id"), (FilterMessageIdToggle, MessageIdInput, "message_id")])
        {
            if (!toggle.IsOn)
            {
                continue;
            }

            // One bad id gives up the whole query, so GetRecords sends nothing rather than a
            // search wider than asked for. An id typed beside a switch that is off is ignored.
            if (!int.TryParse(input.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
            {
                return null;
            }

            query[key] = id;
        }

        return query;
    }

    public void GetRecords()
    {
        if (Query() is { } query)
        {
            DebugRequest(new QADebugRewardsRequest(), "Retrieving Records", query);
        }
    }

    public override void SyncWithServer(JsonObject? reply)
    {
        // Replies to other requests lack this key and leave the list alone; an empty array clears
        // it.
        if (reply?.GetArray("debug_rewards") is { } records)
        {
            m_records.Clear();
            // Array entries that are not objects are skipped.
            m_records.AddRange(records.OfType<JsonObject>().Select(RewardRecordData.FromData));
            Show();
        }
    }

    private void Show() => Rows.Fill(RecordListParent, m_populators, m_records, DebugRewardRecordPopulator.Build);
}
