/*
 * Lays out the treasury tab and connects it to one DebugAllianceMenu. The upper half edits and
 * uploads an alliance's boost and wins, and the lower half fetches and uploads the event's ids and
 * expiry. Controls reach the menu through out arguments as the layout is built; the two change
 * handlers are attached afterwards, and the menu is added last.
 */
namespace Gridvale.QA;

/// <summary>
/// The layout of the treasury tab: an alliance's boost and wins, a forced new event, and the events' ids and expiry.
/// </summary>
public static class DebugAlliancePage
{
    public static Node Build(QAScreenManager manager)
    {
        // Created before the layout, because the buttons bind to this instance's methods and the
        // controls are stored in its fields.
        var menu = new DebugAllianceMenu();
        // The "Random" and "None" choices are only starting options: the menu replaces the boosts
        // when it is enabled, and the events when a treasury reply arrives.
        var page = QaKit.Page(
            "Treasury",
            manager,
            QaKit.Line("Alliance id", QaKit.Input("AllianceIDInput", 300).As(out menu.AllianceIDInput)),
            QaKit.Action("Sync alliance", menu.OnSyncAlliancePressed),
            QaKit.SwitchedChoice("Boost", "Boost", "SetBoost", out menu.SetBoostDropdown, out menu.RandomBoostToggle, 420, "Random"),
            QaKit.Line(
                "Wins",
                QaKit.Input("SetWinsInput", 160).As(out menu.SetWinsInput),
                QaKit.Value(120).As(out menu.WinsInfoText),
                QaKit.Switch("SetWins").As(out menu.SetWinsToggle)),
            Kit.Buttons(
                QaKit.Action("Wins 0", menu.OnResetWinsPressed),
                QaKit.Action("Wins - 1", menu.OnMinusOneWinsPressed),
                QaKit.Action("Level -", menu.OnPrevLevelWinsPressed),
                QaKit.Action("Level +", menu.OnNextLevelWinsPressed),
                QaKit.Action("Max", menu.OnMaxWinsPressed)),
            QaKit.Action("Upload alliance data", menu.OnDebugTreasuryAlliancePressed),
            QaKit.Action("Force new event", menu.OnForceNewEventPressed),
            Kit.Divider(),
            QaKit.SwitchedChoice("Previous event", "PrevID", "SetPrevID", out menu.PrevIDDropdown, out menu.SetPrevIDToggle, 300, "None"),
            QaKit.SwitchedChoice("Current event", "CurrID", "SetCurrID", out menu.CurrIDDropdown, out menu.SetCurrIDToggle, 300, "None"),
            QaKit.Line(
                "Expiry",
                QaKit.Input("ExpiryInput", 300).As(out menu.ExpiryInput),
                QaKit.Switch("SetExpiry", menu.OnSetExpiryToggled).As(out menu.SetExpiryToggle)),
            Kit.Row(
                Space.Small,
                Kit.Caption().Flex().As(out menu.ExpiryPlaceholder),
                QaKit.Value(220).As(out menu.OldExpiryTimerText),
                QaKit.Value(220).As(out menu.NewExpiryTimerText)),
            Kit.Buttons(
                QaKit.Action("Get event settings", menu.OnGetTreasuryDetailsButtonPressed),
                QaKit.Action("Upload event settings", menu.OnDebugTreasurySettingsPressed)));
        // Any change to the wins, typed or made by the step buttons, passes through here to
        // refresh the level shown beside them.
        menu.SetWinsInput.Changed += menu.OnWinsChanged;
        // Keeps the menu's new expiry in step with the text, which the upload does not read again.
        menu.ExpiryInput.Changed += menu.OnExpiryTimeChanged;
        page.Add(menu);
        return page;
    }
}
