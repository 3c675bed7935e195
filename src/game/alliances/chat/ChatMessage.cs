namespace Gridvale.Alliances;

/// <summary>One line of alliance chat: a member's text, a notice about a member, or a friendly's result.</summary>
public sealed partial record ChatMessage : IComparable<ChatMessage>
{
    public AllianceMessageType MessageType { get; init; }

    /// <summary>Tells the same message apart when it comes back from the service or the history.</summary>
    public string MessageID { get; init; } = "";

    public long TimeStamp { get; init; }

    /// <summary>The author, or the member whom a notice is about.</summary>
    public long UserID { get; init; }

    public int AllianceID { get; init; }

    public int TeamDesign { get; init; }

    public int TeamColor { get; init; }

    public int TeamLogo { get; init; }

    public string TeamName { get; init; } = "";

    public bool IsVip { get; init; }

    public float TeamRating { get; init; }

    public long OpponentID { get; init; }

    public int OpponentTeamDesign { get; init; }

    public int OpponentTeamColor { get; init; }

    public int OpponentTeamLogo { get; init; }

    public string OpponentTeamName { get; init; } = "";

    public float OpponentTeamRating { get; init; }

    public bool OpponentIsVip { get; init; }

    /// <summary>The text as it travels: what was typed, a score, a text key or a role's number.</summary>
    public string RawText { get; init; } = "";

    /// <summary>The local user is the author or the subject. It never travels.</summary>
    public bool IsUser { get; init; }

    /// <summary>The text to show.</summary>
    public string Message => MessageType switch
    {
        AllianceMessageType.SystemGeneric => Texts.Get(RawText),
        AllianceMessageType.SystemUserJoined => Notice("Alliances_Chat_Joined"),
        AllianceMessageType.SystemUserLeft => Notice("Alliances_Chat_Left"),
        AllianceMessageType.SystemUserKicked => Notice("Alliances_Chat_Kicked"),
        AllianceMessageType.SystemUserPromoted => Notice("Alliances_Chat_Promoted", RoleName(canBeLeader: true)),
        AllianceMessageType.SystemUserDemoted => Notice("Alliances_Chat_Demoted", RoleName(canBeLeader: false)),
        // The coaches of a computer-run alliance speak in text keys, which each game says in its own language.
        _ => Texts.Database.HasKey(RawText) ? Texts.Get(RawText) : RawText,
    };

    /// <summary>The author's name as other screens show it: a name the server made up reads as no name at all.</summary>
    public string ShownTeamName => ZTUtilities.VerifyAlias(TeamName, c_unknownName);

    /// <inheritdoc cref="ShownTeamName"/>
    public string ShownOpponentName => ZTUtilities.VerifyAlias(OpponentTeamName, c_unknownName);

    private static string AccountAlias =>
        AppManager.OnlineServiceManager.GetQorbitService<UserService>().CurrentUser?.Alias ?? "";

    public static ChatMessage CreateMessageForUser(string message) =>
        WithUserLook(CreateSystemMessage(AllianceMessageType.User, message));

    public static ChatMessage CreateSystemMessage(AllianceMessageType type, string message)
    {
        var notice = CreateSystemMessageForUser(type, message, AppManager.User.ID, AccountAlias);

        // By the time the user's leaving is announced, their alliance record has already been replaced.
        return type == AllianceMessageType.SystemUserLeft
            ? notice with { AllianceID = AppManager.AllianceManager.PreviousAllianceID }
            : notice;
    }

    public static ChatMessage CreateSystemMessageForUser(
        AllianceMessageType type, string message, long userId, string teamName) => new()
        {
            MessageType = type,
            MessageID = Guid.NewGuid().ToString(),
            TimeStamp = ServerClock.Now,
            AllianceID = AppManager.AllianceManager.Alliance.AllianceId,
            UserID = userId,
            TeamName = teamName,
            RawText = message,
            IsUser = userId == AppManager.User.ID,
        };

    public static ChatMessage CreateSystemMessageForFriendlyMatch(string message, ZTOpponent opponent)
    {
        var user = AppManager.User;
        var result =
            CreateSystemMessageForUser(AllianceMessageType.SystemFriendlyMatchResult, message, user.ID, user.Name);
        return WithUserLook(result) with
        {
            IsUser = false,
            TeamRating = user.TeamRating,
            OpponentID = opponent.ID,
            OpponentTeamName = opponent.Name,
            OpponentTeamDesign = opponent.TeamDesign,
            OpponentTeamColor = opponent.TeamColor,
            OpponentTeamLogo = opponent.TeamLogo,
            OpponentTeamRating = opponent.TeamRating,
            OpponentIsVip = opponent.IsVIP,
        };
    }

    public int CompareTo(ChatMessage? other) => other is null ? 1 : TimeStamp.CompareTo(other.TimeStamp);

    private static ChatMessage WithUserLook(ChatMessage message) => message with
    {
        TeamDesign = AppManager.User.TeamDesign,
        TeamColor = AppManager.User.TeamColor,
        TeamLogo = AppManager.User.TeamLogo,
        IsVip = AppManager.User.IsVIP,
    };

    private string Notice(string key, params object[] details) =>
        IsUser ? Texts.Get(key + "_user", details) : Texts.Get(key, [ShownTeamName, .. details]);

    private string RoleName(bool canBeLeader)
    {
        var role = (AllianceRole)(int.TryParse(RawText, out int number) ? number : 0);
        bool isNamed = role == AllianceRole.Member || (role == AllianceRole.Leader && canBeLeader);
        return Texts.Get(AllianceManager.AllianceRoleNamesLUT[(int)(isNamed ? role : AllianceRole.Elder)]);
    }
}
