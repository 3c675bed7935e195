/*
 * Builds a tip as JSON text from two optional parameters, then waits while MessageSelfService
 * posts it to the user's own inbox.
 */
namespace ZT.Online;

/// <summary>Sends the user a tip, given the character who speaks and the text's key.</summary>
public sealed class SendInboxTipRequest : ServiceRequest
{
    private const int c_tipMessageType = 300;
    private const int c_expiryInDays = 3;

    protected override IEnumerator ProcessRequest(object?[] parameters)
    {
        // Serialise supplies the quotes and escaping, so the template below must not put quotes
        // around either value.
        var character = JSON.Serialise(Optional(parameters, 0, "Generic"), disableCharacterReEncoding: true);
        var text = JSON.Serialise(Optional(parameters, 1, ""), disableCharacterReEncoding: true);
        var tip = $$"""
            {"title": "Inbox_GameTip","character": {{character}},"text": {{text}},"button": "Common_Button_OK"}
            """;
        var inbox = Session.GetZTService<MessageSelfService>();
        yield return Await(inbox.SendMessage(c_tipMessageType, c_expiryInDays, tip));
    }
}
