/*
 * Backs three viewers for testers: the inbox's messages, the timed offers and the edited team's
 * reward records. Each menu's static Build lays out its page, and Rows.Fill then matches kept rows
 * to items through IRow, hiding those left over. The inbox and offers menus read the running
 * game's managers when enabled after initialisation. The rewards menu instead sends a query from
 * GetRecords and fills its list when SyncWithServer gets the reply. Offer rows alone also refresh
 * themselves on each update.
 */
using System.Globalization;

namespace Gridvale.QA;

/// <summary>Every message the inbox holds, read and event ones included, with the details a player never sees.</summary>
public sealed class DebugInboxMenu : DebugBaseMenu
{
    public SmartText MessageCount = null!;
    public Node ContentParent = null!;

    private readonly List<DebugInboxMsgPopulator> m_populators = [];

    public static Node Build(QAScreenManager manager)
    {
        // The component is created before the layout, because As writes the built nodes into its
        // fields, and it joins the page only once they are filled.
        var menu = new DebugInboxMenu();
        var page = QaKit.Page(
            "Inbox",
            manager,
            QaKit.Value().As(out menu.MessageCount),
            Kit.Column(Space.Small).Named("Messages").As(out menu.ContentParent));
        page.Add(menu);
        return page;
    }

    public void Populate()
    {
        var messages = AppManager.InboxManager.GetMessages(includeRead: true, includeEvent: true);
        MessageCount.Text = $"{messages.Count:N0} messages";
        Rows.Fill(ContentParent, m_populators, messages, DebugInboxMsgPopulator.Build);
    }

    protected override void OnEnable()
    {
        // Until IsInitialised is true nothing is filled. After that each enabling takes a fresh
        // snapshot, and messages arriving while the page is open wait for the next Populate.
        if (IsInitialised)
        {
            Populate();
        }
    }
}

/// <summary>One inbox message of the viewer.</summary>
public sealed class DebugInboxMsgPopulator : Component, IRow<ZTMessage>
{
    public SmartText GUID = null!;
    public SmartText RecipientType = null!;
    public SmartText RecipientID = null!;
    public SmartText Expiry = null!;
    public SmartText MessageType = null!;
    public SmartText EventID = null!;
    public SmartText MessageText = null!;
    public Node LocallyReadCheck = null!;
    public Node QorbitReadCheck = null!;
    public Node EventRow = null!;
    public Node MessageRow = null!;

    /// <summary>
    /// The same number means different things by recipient: 4 is a pinned message here but an
    /// alliance ranked reward in s_userLabels, so the two tables cannot be merged.
    /// </summary>
    private static readonly Dictionary<int, string> s_appLabels = new()
    {
        [3] = "(3) User Ranked Event",
        [4] = "(4) Pinned Message",
        [5] = "(5) Alliance Ranked Event",
        [10] = "(10) Store Sale",
        [301] = "(301) Global Gift",
        [302] = "(302) Deeplink",
    };

    /// <summary>
    /// Serves alliance recipients as well as users, since Label picks s_appLabels for App alone.
    /// </summary>
    private static readonly Dictionary<int, string> s_userLabels = new()
    {
        [3] = "(3) User Ranked Reward",
        [4] = "(4) Alliance Ranked Reward",
        [5] = "(5) Alliance Ranked Reward",
        [200] = "(200) Customer Support",
        [201] = "(201) Skip NUF",
        [300] = "(300) Inbox Tip",
    };

    public static DebugInboxMsgPopulator Build(Node parent)
    {
        var row = new DebugInboxMsgPopulator();
        // MessageText and MessageRow are taken from the same element, so hiding MessageRow hides
        // the text itself, whereas EventRow is the whole row around EventID and its caption.
        var node = Kit.Panel(
                Kit.Row(
                    Space.Small,
                    Kit.Caption().Verbatim().Flex().As(out row.GUID),
                    Kit.Caption().Saying("read").Width(70),
                    Kit.Icon("tick", 32, Theme.Good).As(out row.LocallyReadCheck),
                    Kit.Caption().Saying("server").Width(90),
                    Kit.Icon("tick", 32, Theme.Good).As(out row.QorbitReadCheck)),
                Kit.Row(
                    Space.Small,
                    Kit.Caption().Width(110).As(out row.RecipientType),
                    Kit.Caption().Width(150).As(out row.RecipientID),
                    Kit.Caption().Flex().As(out row.MessageType)),
                Kit.Caption().As(out row.Expiry),
                Kit.Row(Space.Small, Kit.Caption().Saying("Event").Width(110), Kit.Caption().Flex().As(out row.EventID))
                    .As(out row.EventRow),
                Kit.Body().Verbatim().FontSize(TextSize.Small).As(out row.MessageText).Named("MessageRow")
                    .As(out row.MessageRow))
            .Named("Message");
        node.SetParent(parent);
        return node.Add(row);
    }

    /// <summary>The label of a type, or its number when the table has none.</summary>
    public static string Label(ZTMessage message)
    {
        int type = (int)message.MessageType;
        // Type 301 sent to App gives "(301) Global Gift"; the same number sent to a user is not in
        // that table and gives "(301)".
        var labels = message.RecipientType == Message.MessageRecipientType.App ? s_appLabels : s_userLabels;
        return labels.GetValueOrDefault(type, $"({type})");
    }

    /// <summary>
    /// Rows.Fill passes null to a row without an item; the node is then hidden and its old texts
    /// stay until the row is reused.
    /// </summary>
    public void Populate(ZTMessage? message)
    {
        Node.SetActive(message is not null);
        if (message is null)
        {
            return;
        }

        GUID.Text = message.GUID;
        // The backend message can be null. A user's recipient then reads "Client Only", an
        // alliance's recipient and the event id are blank, and the server tick is off.
        var backend = message.Message;
        (RecipientType.Text, RecipientID.Text) = message.RecipientType switch
        {
            Message.MessageRecipientType.Alliance => ("ALNCE", $"{backend?.RecipientID}"),
            Message.MessageRecipientType.User => ("USER", backend is null ? "Client Only" : $"{backend.RecipientID}"),
            _ => ("APP", ""),
        };
        // The expiry is on the server's clock, so the seconds left are added to the local clock,
        // which keeps the moment right when the two clocks differ. With 3600 left it shows one
        // hour from now; a negative remainder shows a past time.
        long remaining = message.ExpiryTime - ServerClock.Now;
        // The clamp to 1e10 seconds, about 317 years either way, keeps AddSeconds within the range
        // of dates; an extreme expiry would otherwise throw.
        Expiry.Text = Time.LocalNow.AddSeconds(Math.Clamp(remaining, -1e10, 1e10)).ToString("G", CultureInfo.CurrentCulture);
        MessageType.Text = Label(message);
        // Data may be null or lack "text", which hides the row. A value that is not a string still
        // shows the row, but with empty text.
        bool hasText = message.Data?.ContainsKey("text") == true;
        MessageRow.SetActive(hasText);
        MessageText.Text = hasText ? message.Data!["text"] as string ?? "" : "";
        EventRow.SetActive(message.LinkedToEvent);
        EventID.Text = $"{backend?.EventID}";
        LocallyReadCheck.SetActive(message.IsLocallyRead);
        QorbitReadCheck.SetActive(backend?.IsRead == true);
    }
}

/// <summary>The timed offers, with their state, countdown, repeats and requirement; one can be started or hurried.</summary>
public sealed class DebugOffersMenu : DebugBaseMenu
{
    public Node RowParent = null!;
    public SmartText OfferCount = null!;

    private readonly List<DebugOfferRow> m_rows = [];

    public static Node Build(QAScreenManager manager)
    {
        var menu = new DebugOffersMenu();
        var page = QaKit.Page(
            "Offers",
            manager,
            Kit.Caption().As(out menu.OfferCount),
            Kit.Column(Space.Small).Named("Offers").As(out menu.RowParent));
        page.Add(menu);
        return page;
    }

    public void Populate()
    {
        var offers = AppManager.OffersManager.TimedOffers;
        OfferCount.Text = offers.Count == 0 ? "No timed offers are on sale." : $"{offers.Count:N0} timed offers";
        Rows.Fill(RowParent, m_rows, offers, DebugOfferRow.Build);
    }

    protected override void OnEnable()
    {
        // Offers added or removed while the page is open wait for the next Populate; the rows keep
        // only their own timers, requirements and buttons current.
        if (IsInitialised)
        {
            Populate();
        }
    }
}

/// <summary>One timed offer of the offers viewer.</summary>
public sealed class DebugOfferRow : Component, IRow<TimedOffer>
{
    public SmartText NameText = null!;
    public SmartText StateText = null!;
    public SmartText TimerText = null!;
    public SmartText RepeatsText = null!;
    public SmartText RequirementText = null!;
    public Button ActivateButton = null!;
    public Button SkipButton = null!;

    /// <summary>
    /// The offer shown, or null in a row left over by Rows.Fill; null makes OnUpdate and both
    /// button handlers do nothing.
    /// </summary>
    public TimedOffer? Offer { get; private set; }

    public static DebugOfferRow Build(Node parent)
    {
        // Rows are reused for different offers, so the buttons are bound to the row's methods,
        // which read Offer when pressed, and not to one offer.
        var row = new DebugOfferRow();
        var node = Kit.Panel(
                Kit.Row(
                    Space.Small,
                    Kit.Label().Verbatim().Flex().As(out row.NameText),
                    Kit.Caption().Width(170).As(out row.StateText)),
                Kit.Row(
                    Space.Small,
                    QaKit.Value(200).As(out row.TimerText),
                    Kit.Caption().Width(120).As(out row.RepeatsText),
                    Kit.Caption().Flex().As(out row.RequirementText)),
                Kit.Buttons(
                    QaKit.Action("Start offer", row.OnActivatePressed).As(out row.ActivateButton),
                    QaKit.Action("Skip timer", row.OnSkipPressed).As(out row.SkipButton)))
            .Named("Offer");
        node.SetParent(parent);
        return node.Add(row);
    }

    public void Populate(TimedOffer? offer)
    {
        // Set even for null, so that a hidden row lets go of its previous offer. Name, state and
        // repeats are written only in this method, while Renew refreshes the rest on each update.
        Offer = offer;
        Node.SetActive(offer is not null);
        if (offer is not null)
        {
            NameText.Text = offer.OfferName;
            StateText.Text = offer.CurrentState.ToString();
            RepeatsText.Text = offer.RepeatsDisplay;
            Renew(offer);
        }
    }

    public void OnActivatePressed()
    {
        if (Offer is { } offer)
        {
            // The row is populated last, so it shows what starting the offer and the store-entry
            // call have left. Other rows need no call: their start buttons follow
            // CurrentActiveTimedOffer at their next update.
            offer.StartTimedOffer();
            AppManager.OffersManager.OnEnteringStoreScene();
            Populate(offer);
        }
    }

    public void OnSkipPressed() => Offer?.DebugSkipTimer();

    protected override void OnUpdate()
    {
        if (Offer is { } offer)
        {
            Renew(offer);
        }
    }

    private void Renew(TimedOffer offer)
    {
        TimerText.Text = offer.IsActive
            ? $"<img=timer/> {ZTUtilities.GetFormattedTimeRemaining(offer.GetSecondsRemaining())}"
            : "";
        RequirementText.Text = offer.RequirementDisplay;
        // An active offer anywhere in the manager disables this button, so a second one cannot be
        // started from the viewer while the first runs.
        ActivateButton.Interactable = !offer.IsActive && AppManager.OffersManager.CurrentActiveTimedOffer is null;
        // An inactive offer can be hurried too if it has a countdown timer, although TimerText
        // shows a time for an active offer only.
        SkipButton.Interactable = offer.IsActive || offer.HasCountdownTimer;
    }
}

/// <summary>A reward record of the edited team, as the server keeps it.</summary>
public sealed record RewardRecordData
{
    /// <summary>The wallet's keys for each currency.</summary>
    public static IReadOnlyDictionary<string, CurrencyType> CURRENCY_TYPES { get; } = new Dictionary<string, CurrencyType>
    {
        ["pc"] = Data.CurrencyType.Premium,
        ["sc"] = Data.CurrencyType.Soft,
        ["tp"] = Data.CurrencyType.TrainingPoints,
        ["rp"] = Data.CurrencyType.RecruitPoints,
        ["gt1"] = Data.CurrencyType.PremiumScoutTokens,
        ["ntt"] = Data.CurrencyType.NewTalentTokens,
    };

    public int AllianceId { get; init; } = -1;
    public int EventId { get; init; }
    public int MessageId { get; init; }
    public int CurrencyAmount { get; init; }
    public int WalletAmount { get; init; }
    public long WalletGained { get; init; }
    public long WalletSpent { get; init; }

    /// <summary>The UTC time of the record, as "dd/MM/yy HH:mm".</summary>
    public string Date { get; init; } = "";

    /// <summary>
    /// Null when the server's key is not in CURRENCY_TYPES. The property shares its enum's name but
    /// is nullable, so inside this record the enum's members must be reached through
    /// Data.CurrencyType.
    /// </summary>
    public CurrencyType? CurrencyType { get; init; }

    /// <summary>
    /// A missing alliance_id gives -1, which the viewer shows as "USER". The date is in Unix
    /// seconds and shown in UTC, so 86400 becomes "02/01/70 00:00". A missing currency_type is
    /// replaced by a non-null string because TryGetValue throws on a null key, and an unknown one
    /// keeps the record with a null CurrencyType.
    /// </summary>
    public static RewardRecordData FromData(JsonObject data) => new()
    {
        AllianceId = data.GetInt("alliance_id", -1),
        EventId = data.GetInt("event_id"),
        MessageId = data.GetInt("message_id"),
        CurrencyAmount = data.GetInt("currency_amt"),
        WalletAmount = data.GetInt("wallet_current"),
        WalletGained = data.GetLong("wallet_gained"),
        WalletSpent = data.GetLong("wallet_spent"),
        Date = DateTimeOffset.FromUnixTimeSeconds(data.GetInt("date")).UtcDateTime
            .ToString("dd/MM/yy HH:mm", CultureInfo.InvariantCulture),
        CurrencyType = CURRENCY_TYPES.TryGetValue(data.GetString("currency_type") ?? "", out var type) ? type : null,
    };
}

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
    /// <summary>
    /// The last reply's records, replaced as a whole by SyncWithServer and emptied by ClearInput.
    /// The rows do not watch this list, so Show must follow each change.
    /// </summary>
    private readonly List<RewardRecordData> m_records = [];

    public IReadOnlyList<RewardRecordData> Records => m_records;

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
        // The page lets both scope switches be on, but the query takes one: alliance_only then
        // wins and user_only is left out. With neither on, no scope key is sent.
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

            // Text such as "42" or "-5" passes, while an empty field, "12a" or "3000000000", which
            // overflows int, abandons the whole query, so GetRecords sends nothing rather than an
            // unfiltered request.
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

    /// <summary>
    /// A reply without a "debug_rewards" array changes nothing, while an empty array clears the
    /// list. Entries that are not JSON objects are skipped.
    /// </summary>
    public override void SyncWithServer(JsonObject? reply)
    {
        if (reply?.GetArray("debug_rewards") is { } records)
        {
            m_records.Clear();
            m_records.AddRange(records.OfType<JsonObject>().Select(RewardRecordData.FromData));
            Show();
        }
    }

    private void Show() => Rows.Fill(RecordListParent, m_populators, m_records, DebugRewardRecordPopulator.Build);
}

/// <summary>One reward record of the viewer.</summary>
public sealed class DebugRewardRecordPopulator : Component, IRow<RewardRecordData>
{
    public SmartText AllianceId = null!;
    public SmartText EventId = null!;
    public SmartText MessageId = null!;
    public SmartText Date = null!;
    public SmartText RewardCurrency = null!;
    public SmartText WalletCurrency = null!;
    public SmartText WalletTotalGained = null!;
    public SmartText WalletTotalSpent = null!;

    /// <summary>
    /// Must hold each currency that CURRENCY_TYPES can yield, since Populate indexes it directly: a
    /// new wallet key without an icon here would throw KeyNotFoundException when its record is
    /// shown.
    /// </summary>
    public static IReadOnlyDictionary<CurrencyType, string> CURRENCY_ICONS { get; } = new Dictionary<CurrencyType, string>
    {
        [CurrencyType.Premium] = "<img=gold1/>",
        [CurrencyType.Soft] = "<img=silver/>",
        [CurrencyType.TrainingPoints] = "<img=training/>",
        [CurrencyType.RecruitPoints] = "<img=legend/>",
        [CurrencyType.PremiumScoutTokens] = "<img=token3/>",
        [CurrencyType.NewTalentTokens] = "<img=talent/>",
    };

    public static DebugRewardRecordPopulator Build(Node parent)
    {
        var row = new DebugRewardRecordPopulator();
        var node = Kit.Panel(
                Kit.Row(
                    Space.Small,
                    Kit.Caption().Width(130).As(out row.AllianceId),
                    Kit.Caption().Width(150).As(out row.EventId),
                    Kit.Caption().Width(150).As(out row.MessageId),
                    Kit.Caption().Flex().As(out row.Date)),
                Kit.Row(
                    Space.Small,
                    QaKit.Value(190).As(out row.RewardCurrency),
                    QaKit.Value(190).As(out row.WalletCurrency),
                    QaKit.Value(190).As(out row.WalletTotalGained),
                    QaKit.Value(190).As(out row.WalletTotalSpent)))
            .Named("Record");
        node.SetParent(parent);
        return node.Add(row);
    }

    public void Populate(RewardRecordData? record)
    {
        Node.SetActive(record is not null);
        if (record is null)
        {
            return;
        }

        AllianceId.Text = record.AllianceId <= 0 ? "USER" : $"{record.AllianceId}";
        EventId.Text = $"event {record.EventId}";
        MessageId.Text = $"msg {record.MessageId}";
        Date.Text = record.Date;
        // Null means a currency key that FromData did not know; "?" then stands in for the icon in
        // all four amounts.
        string icon = record.CurrencyType is { } type ? CURRENCY_ICONS[type] : "?";
        RewardCurrency.Text = $"+ {icon} {record.CurrencyAmount:N0}";
        WalletCurrency.Text = $"{icon} {record.WalletAmount:N0}";
        WalletTotalGained.Text = $"{icon} {record.WalletGained:N0}";
        WalletTotalSpent.Text = $"{icon} {record.WalletSpent:N0}";
    }
}

/// <summary>A row of a viewer's list.</summary>
public interface IRow<in T>
{
    Node Node { get; }

    /// <summary>
    /// Null must hide the row. Rows.Fill passes default to a surplus row, which is null for
    /// reference types only, so a struct item would arrive as a zeroed value instead.
    /// </summary>
    void Populate(T? item);
}

/// <summary>Fills a list one row an item, reusing the rows made before and hiding those left over.</summary>
public static class Rows
{
    /// <summary>
    /// The row list must belong to this parent, and build must attach the row it returns, as Fill
    /// does not. With 3 rows and 5 items, 2 rows are built and all 5 populated; a later fill with 2
    /// items gives null to rows 2 to 4. Rows are not removed, so the list stays as long as its
    /// longest fill.
    /// </summary>
    public static void Fill<TRow, TItem>(Node parent, List<TRow> rows, IReadOnlyList<TItem> items, Func<Node, TRow> build)
        where TRow : IRow<TItem>
    {
        while (rows.Count < items.Count)
        {
            rows.Add(build(parent));
        }

        for (int index = 0; index < rows.Count; index++)
        {
            rows[index].Populate(index < items.Count ? items[index] : default);
        }
    }
}
