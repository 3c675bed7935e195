namespace Gridvale.Alliances;

/// <summary>One line of the chat, drawn as the user's own, another member's, a notice or a friendly match.</summary>
public sealed class UiChatMessagePopulator : Component
{
    /// <summary>The text key of the time since a line was written.</summary>
    public const string TimerMessageFormat = "Alliances_Ago";

    /// <summary>The text key of the time of a line sent this very second.</summary>
    public const string JustNowText = "Alliances_JustNow";

    public readonly UserMessageConfig YourChat = new();
    public readonly UserMessageConfig ThierChat = new();
    public readonly SystemMessageConfig SystemChat = new();
    public readonly FriendlyMatchResultChat FriendlyMatchChat = new();

    private ChatMessage? m_message;
    private long m_currentTime = -1;
    private string? m_timeFormat;

    public ChatMessage? ChatMessage
    {
        get => m_message;
        set
        {
            m_message = value;
            Fill();
        }
    }

    /// <summary>The server's time, from which each line counts its age.</summary>
    public long CurrentTime
    {
        get => m_currentTime;
        set
        {
            m_currentTime = value;
            RefreshTime();
        }
    }

    private IEnumerable<SmartText> TimerTexts =>
        [YourChat.TimerText, ThierChat.TimerText, SystemChat.TimerText, FriendlyMatchChat.TimerText];

    protected override void OnEnable() => m_timeFormat = Texts.Get(TimerMessageFormat);

    private void Fill()
    {
        if (m_message is not { } message)
        {
            Show(null);
            return;
        }

        m_timeFormat ??= Texts.Get(TimerMessageFormat);
        switch (message.MessageType)
        {
            case AllianceMessageType.User when message.IsUser:
                Show(YourChat.Parent);
                var user = AppManager.User;
                FillUserLine(YourChat, message);
                YourChat.Helmet.Populate(user.TeamDesign, user.TeamColor, user.TeamLogo, false);
                break;
            case AllianceMessageType.User:
                Show(ThierChat.Parent);
                FillUserLine(ThierChat, message);
                ThierChat.Helmet.Populate(message.TeamDesign, message.TeamColor, message.TeamLogo, true);
                break;
            case AllianceMessageType.SystemFriendlyMatchResult:
                Show(FriendlyMatchChat.Parent);
                FillFriendlyMatch(message);
                break;
            default:
                Show(SystemChat.Parent);
                SystemChat.MessageText.Text = message.Message;
                break;
        }

        RefreshTime();
    }

    private void FillUserLine(UserMessageConfig config, ChatMessage message)
    {
        config.NameText.Text = message.ShownTeamName.ToUpperInvariant();
        config.MessageText.Text = message.Message;
        config.VipBadge.SetActive(message.IsVip);
    }

    private void FillFriendlyMatch(ChatMessage message)
    {
        var config = FriendlyMatchChat;
        config.MessageText.Text = message.Message;
        config.TeamHelmet.Populate(message.TeamDesign, message.TeamColor, message.TeamLogo, false);
        config.OpponentHelmet.Populate(
            message.OpponentTeamDesign, message.OpponentTeamColor, message.OpponentTeamLogo, false);
        config.TeamName.Text = message.ShownTeamName;
        config.OpponentName.Text = message.ShownOpponentName;
        config.VipBadge.SetActive(message.IsVip);
        config.OpponentVipBadge.SetActive(message.OpponentIsVip);
        config.TeamRating.Text = Texts.Format("<img=ratings/>{0:F1}", message.TeamRating);
        config.OpponentTeamRating.Text = Texts.Format("<img=ratings/>{0:F1}", message.OpponentTeamRating);
    }

    private void Show(Node? kind)
    {
        foreach (var parent in new[] { YourChat.Parent, ThierChat.Parent, SystemChat.Parent, FriendlyMatchChat.Parent })
        {
            parent.SetActive(parent == kind);
        }
    }

    /// <summary>
    /// How long ago a line was sent. A line of this second, or stamped by a peer whose clock runs a little ahead,
    /// was sent just now; a line without a stamp, or before the server's time is known, says nothing.
    /// </summary>
    public static string TimeText(long now, long sentAt, string format)
    {
        if (now <= 0 || sentAt <= 0)
        {
            return "";
        }

        long elapsed = now - sentAt;
        return elapsed > 0
            ? Texts.Format(format, ZTUtilities.GetFormattedTimeRemaining(elapsed))
            : Texts.Get(JustNowText);
    }

    private void RefreshTime()
    {
        if (m_message is null || m_timeFormat is null)
        {
            return;
        }

        string text = TimeText(m_currentTime, m_message.TimeStamp, m_timeFormat);
        foreach (var timer in TimerTexts)
        {
            timer.Text = text;
        }
    }
}
