/*
 * Fills one inbox row from a ZTMessage and passes its button press to ZTInboxManager. Populate
 * first calls ParseMessageData, which subclasses extend, to set the raw texts and the reward line;
 * then it translates them and sets the button and portrait. OnUpdate keeps the countdown. Rows are
 * reused, so Populate must set afresh everything that depends on the message.
 */
namespace Gridvale.InboxStore;

/// <summary>One message: its title, its text with the reward it carries, its portrait, countdown and button.</summary>
public class UiInboxMessagePopulator : UiPopulator<ZTMessage>
{
    public SmartText TitleText = null!;
    public SmartText BodyText = null!;
    public SmartText ButtonTextRegular = null!;
    public Node ClaimButton = null!;
    public Node TimerContainer = null!;
    public SmartText TimerText = null!;

    // Each reward key with its picture; a long and a short key of one currency both count.
    private static readonly (string Key, string Image)[] s_rewards =
    [
        ("SoftCurrency", "silver1"), ("PremiumCurrency", "gold1"), ("TrainingPoints", "training1"),
        ("RecruitPoints", "legend"), ("GachaToken1", "token5"), ("NewTalentToken", "talent"),
        ("sc", "silver1"), ("pc", "gold1"), ("tp", "training1"), ("rp", "legend"), ("tokens", "token5"),
        ("talent", "talent"),
    ];

    /// <summary>
    /// The position is the number in a message's "effect": 0 is gold and 3 is legend.
    /// </summary>
    private static readonly string[] s_effects = ["gold1", "silver1", "training1", "legend"];

    /// <summary>
    /// Zero or less means that the message does not expire.
    /// </summary>
    private long m_expiry;
    private string m_messageGuid = "";
    private bool m_canShowTimer = true;

    public List<Node> InboxImages { get; } = [];

    /// <summary>
    /// Matches InboxImages by position; the first picture also serves for a missing or unknown
    /// character.
    /// </summary>
    public List<string> InboxImageMappings { get; } = [];

    protected string Title { get; private set; } = "";

    protected string MessageBody { get; private set; } = "";

    protected string Reward { get; private set; } = "";

    protected string MessageButton { get; private set; } = "";

    protected string Character { get; private set; } = "";

    /// <summary>A message that has expired is not shown, and so does not count as new.</summary>
    public static bool CanShow(ZTMessage message) =>
        message.ExpiryTime <= 0 || message.ExpiryTime > ServerClock.Now;

    /// <summary>The text's translation when the language has it as a key, and the text itself otherwise.</summary>
    public static string Localise(string text) => Texts.Database.HasKey(text) ? Texts.Get(text) : text;

    /// <summary>The reward line of a message's data, with a picture for each currency.</summary>
    public static string RewardLine(JsonObject? data)
    {
        // Data with sc 500, effect 0 and amount 3 gives " +<img=silver1/>500 +<img=gold1/>3".
        // Amounts below 1 are left out, and null data gives an empty line.
        var line = "";
        foreach (var (key, image) in s_rewards)
        {
            if (data?.GetValueOrDefault(key) is { } value && ToInt(value) is >= 1 and var amount)
            {
                line += Texts.Format(" +<img=" + image + "/>{0:N0}", amount);
            }
        }

        // Both keys must be present, since a missing effect must not pass for effect 0. An effect
        // outside 0 to 3 adds nothing, as it has no picture.
        if (data is not null && data.ContainsKey("effect") && data.ContainsKey("amount")
            && ToInt(data["amount"]) is >= 1 and var extra && ToInt(data["effect"]) is >= 0 and < 4 and var effect)
        {
            line += Texts.Format(" +<img=" + s_effects[effect] + "/>{0:N0}", extra);
        }

        return line;
    }

    public override void Populate(ZTMessage content)
    {
        content.IsSeen = true;
        m_expiry = content.ExpiryTime;

        // Rows are reused: the message that moves into a collected one's row has a button of its own to press.
        if (content.GUID != m_messageGuid && ClaimButton.Get<Button>() is { } button)
        {
            button.Interactable = true;
        }

        // Stored only after the comparison above. Filling the row again with the same message
        // leaves a pressed button disabled while its claim runs.
        m_messageGuid = content.GUID;
        ParseMessageData(content.Data, content.Localisation);
        TitleText.Text = Localise(Title).ToUpperInvariant();
        var body = Localise(MessageBody);
        BodyText.Text = Reward.Length > 0 ? body + "\n" + Reward.TrimStart() : body;
        ButtonTextRegular.Text = Localise(MessageButton.Length > 0 ? MessageButton : "Inbox_Collect");
        // A message without a backend record has no button. One sent to everyone has it only as a
        // gift or a link.
        ClaimButton.SetActive(content.Message is not null && (content.RecipientType != Qorbit.Message.MessageRecipientType.App
            || content.MessageType is ZTInboxMessageType.GlobalGift or ZTInboxMessageType.DeeplinkOut));
        InboxImages.ForEach(image => image.SetActive(false));
        // IndexOf gives -1 for an unknown character, which becomes 0.
        int portrait = Character.Length == 0 ? 0 : Math.Max(0, InboxImageMappings.IndexOf(Character));
        InboxImages.ElementAtOrDefault(portrait)?.SetActive(true);
        m_canShowTimer = content.MessageType != ZTInboxMessageType.InboxTip;
        // Sets the countdown at once, or a reused row would show the last message's time until the
        // next update.
        OnUpdate();
    }

    public virtual void ParseMessageData(JsonObject? data, IReadOnlyDictionary<string, string?>? localisation)
    {
        // The localised text wins over the data's. Only null falls through, so an empty localised
        // title stays empty.
        Title = localisation?.GetValueOrDefault("title") ?? data.GetString("title") ?? "";
        MessageBody = localisation?.GetValueOrDefault("body") ?? data.GetString("text") ?? "";
        MessageButton = data.GetString("button") ?? "";
        Character = data.GetString("character") ?? "";
        Reward = RewardLine(data);
    }

    public virtual void OnClaimButtonPressed()
    {
        // Disabled before the claim starts, so a second press cannot send it twice.
        ClaimButton.Require<Button>().Interactable = false;
        // Passes the GUID rather than the message, since a refresh may have replaced the object in
        // the meantime.
        AppManager.InboxManager.ClaimMessage(m_messageGuid);
    }

    protected override void OnEnable()
    {
        if (ClaimButton?.Get<Button>() is { } button)
        {
            button.Interactable = true;
        }
    }

    protected override void OnUpdate()
    {
        // With expiry 1000 and the clock at 940, 60 seconds show. At 0 the timer hides, but the
        // row stays until the inbox next applies CanShow.
        long seconds = m_expiry > 0 ? m_expiry - ServerClock.Now : -1;
        bool show = m_canShowTimer && seconds > 0;
        TimerContainer.SetActive(show);
        if (show)
        {
            TimerText.Text = Texts.Format("<img=timer/> {0}", ZTUtilities.GetFormattedTimeRemaining(seconds));
        }
    }

    /// <summary>
    /// Turns a JSON value into an int: 5000000000 is held to 2147483647, 2.9 becomes 2, and text or
    /// null gives 0, which RewardLine leaves out as a reward amount.
    /// </summary>
    private static int ToInt(object? value) => value switch
    {
        long number => (int)Math.Clamp(number, int.MinValue, int.MaxValue),
        int number => number,
        double number => (int)number,
        _ => 0,
    };
}
