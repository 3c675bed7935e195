/*
 * Builds the inbox tab's node tree and wires its parts to UiInboxManager. BuildRow lays out both
 * the pinned message and the template for ordinary rows, so a change to it affects both. The
 * manager is created first, because the layout writes nodes into its fields and uses its Retry
 * method.
 */
namespace Gridvale.InboxStore;

/// <summary>The inbox tab: a pinned message over the rest, each with its reward and button.</summary>
internal static class InboxPage
{
    /// <summary>The portraits that a message's "character" chooses, by name; the first stands in for any other.</summary>
    internal static readonly (string Character, string Icon)[] Portraits =
        [("Generic", "inbox"), ("Mentor", "whistle"), ("FinancialAdvisor", "chart"), ("Support", "heart")];

    /// <summary>
    /// A new populator is made on each run of the builder, so rows do not share their fields.
    /// </summary>
    private static readonly Template s_row = new("InboxRow", root => BuildRow(root, new UiInboxMessagePopulator()));

    public static Node Build()
    {
        var view = new UiInboxManager { MemberTemplate = s_row };
        var pinned = new UiPinnedMessagePopulator();
        var pinnedNode = Kit.Stack().Named("Pinned");
        // UiPinnedMessagePopulator is passed as a UiInboxMessagePopulator, so it gets the same
        // fields filled as an ordinary row.
        BuildRow(pinnedNode, pinned);
        view.PinnedMessagePopulator = pinned;
        var rows = Kit.Column(Space.Small).Named("Messages");
        var page = Kit.Column(
            Space.Small,
            pinnedNode.As(out view.PinnedMessageNode),
            Kit.Stack(
                Kit.Scroll(rows),
                Kit.Status("Inbox_Empty", view.Retry, "inbox").As(out view.Status)).Flex());
        view.Content = rows;
        // Added after its template, content and other nodes have been assigned.
        page.Add(view);
        return page.Named("Inbox");
    }

    private static void BuildRow(Node root, UiInboxMessagePopulator row)
    {
        root.Add(row);
        var portraits = Kit.Stack(Kit.Picture("kit/round", Theme.Night));
        foreach (var (character, icon) in Portraits)
        {
            // Each pass adds one hidden picture and one name, so the two lists match by index:
            // "Mentor" and the whistle are both at 1. Adding to one list alone would pair names
            // with the wrong pictures.
            portraits.Holding(Kit.Icon(icon, 72).Hidden().With<Image>(image => row.InboxImages.Add(image.Node)));
            row.InboxImageMappings.Add(character);
        }

        // Some nodes fill two fields: the timer caption is its own container, and the claim button
        // also supplies its text.
        root.Panelled(Theme.Raised, Colour.Clear).Padding(Space.Medium).Row(
            Space.Medium,
            portraits.Sized(120),
            Kit.Column(
                gap: 4,
                Kit.Row(
                    Space.Small,
                    Kit.Label().Flex().As(out row.TitleText),
                    Kit.Caption().As(out row.TimerText).As(out row.TimerContainer)),
                Kit.Body().FontSize(TextSize.Small).As(out row.BodyText),
                Kit.SmallButton(null, ButtonStyle.Positive, row.OnClaimButtonPressed).Named("Claim").Hug()
                    .As(out row.ClaimButton).As(out row.ButtonTextRegular)).Flex());
    }
}
