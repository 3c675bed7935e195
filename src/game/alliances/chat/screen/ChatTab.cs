/*
 * Builds the node tree of the chat and hands its parts to the components that drive it. Build
 * makes the fixed frame and, through the out arguments, fills the fields of UiAllianceChatManager,
 * which must have them before it starts. The lines themselves come from the two row templates,
 * which the manager instantiates under ChatLayout as messages need them. A row holds four
 * alternative forms, and UiChatMessagePopulator shows the one that suits its message.
 */
namespace Gridvale.Alliances;

/// <summary>The layout of the alliance hub's chat: the lines of the channel over the field in which to type.</summary>
internal static class ChatTab
{
    private const float c_bubbleWidth = 700;
    private const float c_helmetWidth = 96;

    /// <summary>
    /// Both templates build the same row and differ in the name of the root. The manager alternates
    /// them, starting with this one for the first row.
    /// </summary>
    public static readonly Template OddRow = new("ChatRowOdd", root => BuildRow(root, odd: true));
    public static readonly Template EvenRow = new("ChatRowEven", root => BuildRow(root, odd: false));

    /// <summary>
    /// The scrolling lines, the empty note and the two connection panels share one stack and so lie
    /// over one another. The last three start hidden, and the manager switches them on and off.
    /// </summary>
    public static Node Build(UiAllianceChatManager view)
    {
        // Made ahead of the frame because the scroll view wraps it; the manager adds its rows to
        // this node.
        var rows = Kit.Column(Space.Small).Named("ChatLayout").Padding(Space.Small, Space.Medium).As(out view.ChatLayout);
        return Kit.Column(
                Space.Small,
                Kit.Stack(
                    Kit.Scroll(rows).As(out view.ScrollRect),
                    Kit.Empty("Alliances_Chat_Empty", "chat").Hidden().As(out view.NoMessages),
                    Kit.Row(
                            Space.Small,
                            Kit.Spinner(44),
                            Kit.Caption("Alliances_Chat_Connecting"))
                        .Centred().Padding(Space.Medium, Space.Small).Panelled(Theme.Raised).Hug()
                        .At(Anchor.Top, 0, -Space.Small).Named("Connecting").Hidden().As(out view.ConnectingState),
                    Kit.Row(
                            Space.Small,
                            Kit.Icon("no_wifi", 44, Theme.Bad),
                            Kit.Caption("Alliances_Chat_Failed"))
                        .Centred().Padding(Space.Medium, Space.Small).Panelled(Theme.Raised).Hug()
                        .At(Anchor.Top, 0, -Space.Small).Named("ChatFailed").Hidden().As(out view.FailedState))
                    .Flex(),
                Kit.Row(
                    Space.Small,
                    Kit.TextField("Alliances_Chat_Hint", 120).Flex().Named("ChatInput").As(out view.ChatInput),
                    Kit.IconButton("chat", view.OnClickSend, ButtonStyle.Positive).Named("Send").As(out view.ChatButton)))
            .Named("ChatContent");
    }

    /// <summary>
    /// The populator is added first, since the builders below write their nodes into its config
    /// objects. Building all four forms at once lets a row be reused for a message of another type
    /// by showing a different one.
    /// </summary>
    private static void BuildRow(Node root, bool odd)
    {
        var row = root.Add<UiChatMessagePopulator>();
        root.Name = odd ? "ChatRowOdd" : "ChatRowEven";
        root.Column(
            0,
            UserLine(row.YourChat, isUser: true),
            UserLine(row.ThierChat, isUser: false),
            Notice(row.SystemChat),
            FriendlyMatch(row.FriendlyMatchChat));
    }

    /// <summary>
    /// One builder serves both sides, mirrored by isUser. It fills the given config, through which
    /// the populator later sets the name, text, badge, time and helmet.
    /// </summary>
    private static Node UserLine(UserMessageConfig config, bool isUser)
    {
        var helmet = TeamKit.Helmet(c_helmetWidth, facesLeft: isUser);
        // The config keeps the populator, to be given a team design later, while the layout below
        // takes its node.
        config.Helmet = helmet;
        var bubble = Kit.Column(
                Space.Tiny,
                Kit.Row(
                    Space.Small,
                    Kit.Label().FontSize(TextSize.Small).Verbatim().As(out config.NameText),
                    Kit.Icon("vip", 32).As(out config.VipBadge),
                    Kit.Spacer(),
                    Kit.Caption().As(out config.TimerText)),
                Kit.Body().Verbatim().As(out config.MessageText))
            .Padding(Space.Medium, Space.Small).Width(c_bubbleWidth);
        // The user's own bubble is tinted with the team's primary colour; another member's keeps
        // the plain raised panel.
        bubble = isUser
            ? bubble.Panelled(Theme.Blue).With<TeamColorUIImage>(tint => tint.TeamColor = TeamColorTint.ColorChannel.PrimaryColor)
            : bubble.Panelled(Theme.Raised);
        // The spacer takes up the free width, so the order decides the side. Spacer, bubble,
        // helmet pushes the user's line to the right, with the helmet facing left towards its
        // bubble; helmet, bubble, spacer keeps a member's line on the left.
        var parts = isUser
            ? new[] { Kit.Spacer(), bubble, helmet.Node }
            : [helmet.Node, bubble, Kit.Spacer()];
        return Kit.Row(Space.Small, parts).Named(isUser ? "YourChat" : "TheirChat").As(out config.Parent);
    }

    /// <summary>
    /// Has no name, badge or helmet, because the populator uses it for every message type other
    /// than a member's line or a friendly match and fills in just the text and the time.
    /// </summary>
    private static Node Notice(SystemMessageConfig config) => Kit.Column(
            Space.Tiny,
            Kit.Row(
                    Space.Small,
                    Kit.Icon("megaphone", 36, Theme.Gold),
                    Kit.Body().FontSize(TextSize.Small).Coloured(Theme.Quiet).Verbatim().As(out config.MessageText))
                .Centred(),
            Kit.Caption().Centred().As(out config.TimerText))
        .Padding(Space.Large, Space.Tiny).Named("SystemChat").As(out config.Parent);

    /// <summary>
    /// Two teams with the score between them. The score node is stored as MessageText, so the
    /// message's own text appears there.
    /// </summary>
    private static Node FriendlyMatch(FriendlyMatchResultChat config)
    {
        var team = TeamKit.Helmet(110);
        // Stands on the right of the score and is turned left, towards the other team.
        var opponent = TeamKit.Helmet(110, facesLeft: true);
        (config.TeamHelmet, config.OpponentHelmet) = (team, opponent);
        return Kit.Column(
                Space.Tiny,
                Kit.Row(
                        Space.Small,
                        Kit.Icon("whistle", 36, Theme.Gold),
                        Kit.Label("Alliances_Chat_Friendly").FontSize(TextSize.Small).Coloured(Theme.Gold),
                        Kit.Spacer(),
                        Kit.Caption().As(out config.TimerText)),
                Kit.Row(
                    Space.Small,
                    Side(team.Node, out config.TeamName, out config.VipBadge, out config.TeamRating, Anchor.Left),
                    Kit.Title().Verbatim().Named("Score").As(out config.MessageText),
                    Side(opponent.Node, out config.OpponentName, out config.OpponentVipBadge,
                        out config.OpponentTeamRating, Anchor.Right)))
            .Panelled(Theme.Panel, Theme.Gold).Padding(Space.Medium, Space.Small).Width(860).Centred()
            .Named("FriendlyMatchChat").As(out config.Parent);
    }

    /// <summary>
    /// The out parameters let one builder fill either the team's or the opponent's fields of the
    /// same config. The anchor passed in aligns the column to its outer edge.
    /// </summary>
    private static Node Side(Node helmet, out SmartText name, out Node vip, out SmartText rating, Vector2 side) =>
        Kit.Column(
                2,
                helmet.Hug(),
                Kit.Row(
                    Space.Tiny,
                    Kit.Label().FontSize(TextSize.Small).Verbatim().As(out name),
                    Kit.Icon("vip", 28).As(out vip)).Centred(),
                Kit.Caption().Centred().As(out rating))
            .Align(side).Flex();
}
