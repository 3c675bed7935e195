namespace Gridvale.QA;

/// <summary>
/// The layout of the rewards tab: the filters of a query for reward records, and a row for each record.
/// </summary>
public static class DebugRewardRecordPage
{
    public static Node Build(QAScreenManager manager)
    {
        var menu = new DebugRewardRecordMenu();
        var page = QaKit.Page(
            "Rewards",
            manager,
            QaKit.Line("Team rewards only", QaKit.Switch("UserRewardsOnly").As(out menu.UserRewardsOnlyToggle)),
            QaKit.Line("Alliance rewards only", QaKit.Switch("AllianceRewardsOnly").As(out menu.AllianceRewardsOnlyToggle)),
            QaKit.SwitchedInput(
                "Event id", "RewardEventId", "FilterEventId", out menu.EventIdInput, out menu.FilterEventIdToggle),
            QaKit.SwitchedInput(
                "Message id", "RewardMessageId", "FilterMessageId", out menu.MessageIdInput, out menu.FilterMessageIdToggle),
            Kit.Buttons(QaKit.Action("Clear", menu.ClearInput), QaKit.Action("Get records", menu.GetRecords)),
            Kit.Column(Space.Small).Named("Records").As(out menu.RecordListParent));
        page.Add(menu);
        return page;
    }
}
