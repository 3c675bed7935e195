/*
 * Edits the alliance treasury through server requests and shows what the server reports back. The
 * wins, boost and alliance id form one request body in AllianceData; the event ids and expiry form
 * another in EventSettings. OnEnable fills the controls from the data held locally, and
 * SyncWithServer replaces the event list and expiry when a treasury reply arrives. Two timestamps
 * are kept apart throughout: the expiry in force and the one an upload would set, both counted
 * down in OnUpdate.
 */
using System.Globalization;

namespace Gridvale.QA;

/// <summary>
/// The alliance treasury: an alliance's wins and boost, a forced new event, the events' ids and expiry, and an
/// alliance sync.
/// </summary>
public sealed class DebugAllianceMenu : DebugBaseMenu
{
    public const string TIMER_FORMAT = "<img=timer/> {0}";

    public TextField AllianceIDInput = null!;
    public Toggle RandomBoostToggle = null!;
    public Dropdown SetBoostDropdown = null!;
    public Toggle SetWinsToggle = null!;
    public TextField SetWinsInput = null!;
    public SmartText WinsInfoText = null!;
    public Toggle SetPrevIDToggle = null!;
    public Dropdown PrevIDDropdown = null!;
    public Toggle SetCurrIDToggle = null!;
    public Dropdown CurrIDDropdown = null!;
    public Toggle SetExpiryToggle = null!;
    public TextField ExpiryInput = null!;
    public SmartText ExpiryPlaceholder = null!;
    public SmartText OldExpiryTimerText = null!;
    public SmartText NewExpiryTimerText = null!;

    /// <summary>
    /// Holds the event ids in the order of both dropdowns' options, so a dropdown's index finds its
    /// id here. The list and the options must change together.
    /// </summary>
    private readonly List<int> m_eventIdList = [];
    /// <summary>
    /// The expiry of the current event, or -1 when none is known.
    /// </summary>
    private long m_expiryTimer = -1;
    /// <summary>
    /// The expiry an upload would set; it follows m_expiryTimer while the input is empty.
    /// </summary>
    private long m_newExpiryTimer = -1;

    public long ExpiryTimer => m_expiryTimer;

    public long NewExpiryTimer => m_newExpiryTimer;

    public IReadOnlyList<int> EventIds => m_eventIdList;

    private static AllianceBoostDatabase Boosts => AppManager.DatabaseManager.AllianceBoostDatabase;

    private static int UsersAlliance => AppManager.AllianceManager.Alliance.AllianceId;

    public void OnWinsChanged(string text) => WinsInfoText.Text = $"Lvl {Boosts.GetLevelForWins(Number(text))}";

    public void OnResetWinsPressed() => SetWinsInput.Text = "0";

    public void OnMinusOneWinsPressed()
    {
        int wins = Number(SetWinsInput.Text);
        // Stops at 0. Text that is no number also reads as 0 and is left as it stands.
        if (wins > 0)
        {
            SetWinsInput.Text = $"{wins - 1}";
        }
    }

    /// <summary>
    /// Steps back to the end of the level before: wins that reach level 3 become
    /// GetMaxWinsForLevel(1), and wins at level 1 or below become 0.
    /// </summary>
    public void OnPrevLevelWinsPressed() =>
        SetWinsInput.Text = $"{DebugTreasuryWins.PreviousLevel(Number(SetWinsInput.Text))}";

    /// <summary>
    /// Wins that reach level 2 become GetMaxWinsForLevel(2); from the top level on, the argument
    /// stays at MaxLevel - 1.
    /// </summary>
    public void OnNextLevelWinsPressed() =>
        SetWinsInput.Text = $"{DebugTreasuryWins.NextLevel(Number(SetWinsInput.Text))}";

    /// <summary>
    /// GetMaxWinsForLevel takes an index that starts at 0, so the last level is MaxLevel - 1.
    /// </summary>
    public void OnMaxWinsPressed() => SetWinsInput.Text = $"{Boosts.GetMaxWinsForLevel(Boosts.MaxLevel - 1)}";

    public void OnSyncAlliancePressed()
    {
        // Text that is no number ends the call without a request. An empty input gives the team's
        // own id, which is why the check for a positive id comes afterwards.
        if (TypedAlliance() is not { } id)
        {
            return;
        }

        if (id <= 0)
        {
            SetStatus("Please enter valid Alliance ID");
            return;
        }

        DebugRequest(new QASyncAllianceRequest(), "Syncing Alliance", id);
    }

    /// <summary>The set-alliance-data body; null when the typed alliance id is not a number.</summary>
    public JsonObject? AllianceData()
    {
        if (TypedAlliance() is not { } id)
        {
            return null;
        }

        var settings = new JsonObject();
        // An id of 0 or less is left out of the body, and so is each setting whose switch is off.
        if (id > 0)
        {
            settings["alliance_id"] = id;
        }

        if (RandomBoostToggle.IsOn)
        {
            // Option 0 is random and gives -1; option k gives the sum of the first k weights, less
            // 1. With weights 10 and 20, option 1 gives 9 and option 2 gives 29.
            settings["new_boost"] = DebugTreasuryWins.BoostValue(SetBoostDropdown.Value);
        }

        if (SetWinsToggle.IsOn)
        {
            settings["set_wins"] = Number(SetWinsInput.Text);
        }

        return settings;
    }

    public void OnDebugTreasuryAlliancePressed()
    {
        if (AllianceData() is { } settings)
        {
            DebugRequest(new QADebugAllianceTreasuryRequest(), "Uploading Alliance Treasury Alliance Data", settings);
        }
    }

    public void OnForceNewEventPressed()
    {
        // Uses the team's own alliance, whatever id is typed in the input.
        var settings = WithUsersAlliance();
        settings["end_event"] = true;
        DebugRequest(new QADebugAllianceTreasuryRequest(), "Forcing new Alliance Treasury Event", settings);
    }

    public JsonObject EventSettings()
    {
        var update = new JsonObject();
        // With no events listed the dropdown still offers "None" at index 0, and this check keeps
        // that index from reading an empty list.
        if (SetPrevIDToggle.IsOn && PrevIDDropdown.Value < m_eventIdList.Count)
        {
            update["prev_id"] = m_eventIdList[PrevIDDropdown.Value];
        }

        if (SetCurrIDToggle.IsOn && CurrIDDropdown.Value < m_eventIdList.Count)
        {
            update["curr_id"] = m_eventIdList[CurrIDDropdown.Value];
        }

        if (SetExpiryToggle.IsOn)
        {
            update["expiry"] = m_newExpiryTimer;
        }

        var settings = WithUsersAlliance();
        // Added even when no switch is on, in which case it is an empty object.
        settings["update_event"] = update;
        return settings;
    }

    public void OnDebugTreasurySettingsPressed() => DebugRequest(
        new QADebugAllianceTreasuryRequest(), "Uploading Alliance Treasury Event Settings", EventSettings());

    public void OnGetTreasuryDetailsButtonPressed() => DebugRequest(
        new QADebugGetAllianceTreasuryDetailsRequest(), "Downloading Alliance Treasury Event Settings");

    public void OnSetExpiryToggled(bool on)
    {
        // Starts the edit from the expiry in force, but leaves text that is already typed.
        if (on && ExpiryInput.Text.Length == 0)
        {
            m_newExpiryTimer = m_expiryTimer;
            ExpiryInput.Text = $"{m_expiryTimer}";
        }
    }

    /// <summary>
    /// Empty text falls back to the expiry in force, and text that is no number becomes 0.
    /// </summary>
    public void OnExpiryTimeChanged(string text) => m_newExpiryTimer = text.Length == 0
        ? m_expiryTimer
        : long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long expiry) ? expiry : 0;

    public override void SyncWithServer(JsonObject? reply)
    {
        // The treasury may come under either key, the debug one first. A reply with neither leaves
        // the screen unchanged.
        if ((reply?.GetObject("debug_alliance_treasury") ?? reply?.GetObject("alliance_boost")) is not { } treasury)
        {
            return;
        }

        int previous = treasury.GetObject("prev").GetInt("event", -1);
        int current = -1;
        if (treasury.GetObject("current") is { } now)
        {
            current = now.GetInt("event", -1);
            // A current event without an expiry keeps the one already held.
            m_expiryTimer = now.GetLong("expiry", m_expiryTimer);
        }
        else
        {
            m_expiryTimer = m_newExpiryTimer = -1;
        }

        ExpiryPlaceholder.Text = $"{m_expiryTimer}";
        // A typed expiry is not overwritten by the server's value.
        if (ExpiryInput.Text.Length == 0)
        {
            m_newExpiryTimer = m_expiryTimer;
        }

        m_eventIdList.Clear();
        var labels = new List<string>();
        foreach (var entry in treasury.GetArray("events")?.OfType<JsonArray>() ?? [])
        {
            var numbers = entry.Ints();
            // Shorter entries are skipped whole, so ids and labels stay in step. An entry of [12,
            // 1500] adds id 12 and the label "12 (1,500)" in a culture that groups with commas.
            if (numbers.Count >= 2)
            {
                m_eventIdList.Add(numbers[0]);
                labels.Add(string.Format(CultureInfo.CurrentCulture, "{0} ({1:N0})", numbers[0], numbers[1]));
            }
        }

        bool any = treasury.ContainsKey("events") && labels.Count > 0;
        PrevIDDropdown.Options = any ? Marked(labels, previous) : ["None"];
        CurrIDDropdown.Options = any ? Marked(labels, current) : ["None"];
        // Set after the options, since the index refers to the new list. An id that is not in the
        // list gives -1, which is raised to the first option.
        PrevIDDropdown.Value = Math.Max(0, m_eventIdList.IndexOf(previous));
        CurrIDDropdown.Value = Math.Max(0, m_eventIdList.IndexOf(current));
    }

    protected override void OnEnable()
    {
        if (!IsInitialised)
        {
            return;
        }

        if (UsersAlliance > 0)
        {
            AllianceIDInput.Placeholder?.Get<SmartText>()?.Text = $"{UsersAlliance}";
        }

        var treasury = AppManager.AllianceTreasuryManager;
        if (treasury is { HasCurrentEvent: true, CurrentEvent: { } current })
        {
            // Each time the tab is enabled during an event, the wins input returns to the event's
            // own wins.
            SetWinsInput.Text = $"{current.Wins}";
            m_expiryTimer = current.EndTimestamp;
            ExpiryPlaceholder.Text = $"{m_expiryTimer}";
        }
        else
        {
            m_expiryTimer = -1;
        }

        if (ExpiryInput.Text.Length == 0)
        {
            m_newExpiryTimer = m_expiryTimer;
        }

        // "Random" takes index 0, so the first boost is option 1, as BoostValue expects.
        SetBoostDropdown.Options = ["Random", .. Boosts.Select(boost =>
            $"{boost.Effect} {ZTUtilities.GetTwoLetterStyleString(boost.PlayStyle)}")];
    }

    protected override void OnUpdate()
    {
        if (m_expiryTimer <= 0 && m_newExpiryTimer <= 0)
        {
            return;
        }

        OldExpiryTimerText.Text = m_expiryTimer > 0 ? Countdown(m_expiryTimer) : "";
        NewExpiryTimerText.Text = m_newExpiryTimer > 0 ? Countdown(m_newExpiryTimer) : "";
    }

    private static string Countdown(long end)
    {
        // Counted against the server's clock, so a wrong clock on the device does not shift it. An
        // end already reached gives empty text.
        long remaining = end - ServerClock.Now;
        return remaining <= 0 ? "" : string.Format(CultureInfo.CurrentCulture, TIMER_FORMAT, ZTUtilities.GetFormattedTimeRemaining(remaining));
    }

    private static int Number(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    // The event in force in a dropdown carries a tick, as the current one.
    private List<string> Marked(List<string> labels, int id) =>
        [.. labels.Select((label, index) => m_eventIdList[index] == id ? $"<img=tick/> {label}" : label)];

    /// <summary>
    /// Without an alliance the body starts empty, with no alliance_id key.
    /// </summary>
    private static JsonObject WithUsersAlliance() =>
        UsersAlliance > 0 ? new JsonObject { ["alliance_id"] = UsersAlliance } : [];

    /// <summary>The typed alliance id, the team's own when none is typed, or null for text that is no number.</summary>
    private int? TypedAlliance()
    {
        if (AllianceIDInput.Text.Length == 0)
        {
            return UsersAlliance;
        }

        return int.TryParse(AllianceIDInput.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)
            ? id
            : null;
    }
}
