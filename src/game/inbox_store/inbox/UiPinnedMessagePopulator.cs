/*
 * Adds a link to the ordinary message row: ParseMessageData reads the scene's name and Populate
 * shows the button for it.
 */
namespace Gridvale.InboxStore;

/// <summary>The pinned message: its button goes to the screen that the message names, if it names one.</summary>
public sealed class UiPinnedMessagePopulator : UiInboxMessagePopulator
{
    private string m_deeplink = "";

    public override void Populate(ZTMessage content)
    {
        base.Populate(content);
        // The base call has already run ParseMessageData, so m_deeplink belongs to this message.
        // The base hides the button of a pinned message sent to everyone, hence showing it here.
        if (m_deeplink.Length > 0)
        {
            ButtonTextRegular.Text = "GO";
            ClaimButton.SetActive(true);
        }
    }

    public override void ParseMessageData(JsonObject? data, IReadOnlyDictionary<string, string?>? localisation)
    {
        base.ParseMessageData(data, localisation);
        m_deeplink = data.GetString("deeplink") ?? "";
    }

    /// <summary>
    /// The base method is not called, so going to the scene leaves the message unclaimed. An
    /// unknown scene does nothing.
    /// </summary>
    public override void OnClaimButtonPressed()
    {
        if (m_deeplink.Length > 0 && Scenes.Exists(m_deeplink))
        {
            StartRoutine(AppManager.TransitionManager.NotifyAndChange(m_deeplink));
        }
    }
}
