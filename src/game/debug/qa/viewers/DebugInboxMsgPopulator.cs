/*
 * Displays one inbox message with its internal details: ids, recipient, type, expiry and both read
 * marks. Build creates the row and its controls once, and Populate can then fill the same row with
 * different messages or hide it when given null. The type's label comes from one of two tables,
 * chosen by recipient. Some fields come from the backend message inside the ZTMessage, which may
 * be absent.
 */
using System.Globalization;

namespace Gridvale.QA;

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
    /// Labels for messages addressed to the whole app. The same number can mean something else in
    /// the user table: 4 is a pinned message here and an alliance reward there.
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
        // Returns the component rather than the node, so the list can keep it and populate it
        // again.
        return node.Add(row);
    }

    /// <summary>The label of a type, or its number when the table has none.</summary>
    public static string Label(ZTMessage message)
    {
        int type = (int)message.MessageType;
        // Alliance messages use the user table too, since only App has its own. A type such as 7,
        // found in neither, shows as "(7)".
        var labels = message.RecipientType == Message.MessageRecipientType.App ? s_appLabels : s_userLabels;
        return labels.GetValueOrDefault(type, $"({type})");
    }

    public void Populate(ZTMessage? message)
    {
        // A row without a message is hidden and keeps its old text, which the next message
        // overwrites.
        Node.SetActive(message is not null);
        if (message is null)
        {
            return;
        }

        GUID.Text = message.GUID;
        // Null for a message with no backend record; a user message then shows "Client Only" in
        // place of a recipient id.
        var backend = message.Message;
        (RecipientType.Text, RecipientID.Text) = message.RecipientType switch
        {
            Message.MessageRecipientType.Alliance => ("ALNCE", $"{backend?.RecipientID}"),
            Message.MessageRecipientType.User => ("USER", backend is null ? "Client Only" : $"{backend.RecipientID}"),
            _ => ("APP", ""),
        };
        long remaining = message.ExpiryTime - ServerClock.Now;
        // The time left by the server's clock is added to local time, so the date reads correctly
        // for the viewer. The clamp, about 317 years either way, keeps an extreme expiry from
        // pushing the date out of range and throwing.
        Expiry.Text = Time.LocalNow.AddSeconds(Math.Clamp(remaining, -1e10, 1e10)).ToString("G", CultureInfo.CurrentCulture);
        MessageType.Text = Label(message);
        bool hasText = message.Data?.ContainsKey("text") == true;
        MessageRow.SetActive(hasText);
        // A "text" entry that is not a string shows as empty, with the row still visible.
        MessageText.Text = hasText ? message.Data!["text"] as string ?? "" : "";
        EventRow.SetActive(message.LinkedToEvent);
        EventID.Text = $"{backend?.EventID}";
        LocallyReadCheck.SetActive(message.IsLocallyRead);
        // Without a backend record the comparison is false, so the tick stays hidden.
        QorbitReadCheck.SetActive(backend?.IsRead == true);
    }
}
