/*
 * Fills the removal popup each time it is enabled, from the Message set beforehand or, failing
 * that, the alliance manager's current message.
 */
namespace Gridvale.Alliances;

/// <summary>Tells the user which alliance removed them, and why.</summary>
public sealed class UiAllianceRemovedPopupManager : Component
{
    private const int c_unstatedReason = 3;

    public SmartText AllianceName = null!;
    public SmartText ReasonText = null!;

    public ZTMessage? Message { get; set; }

    protected override void OnEnable()
    {
        var message = Message ?? AppManager.AllianceManager.CurrentAllianceMessage;
        if (message is null)
        {
            return;
        }

        AllianceName.Text = message.Data.GetString("AllianceName", "").ToUpperInvariant();
        int reason = message.Data.GetInt("Reason", c_unstatedReason);
        // The text keys run one ahead of the reasons, so a missing reason, read as 3, shows
        // Alliances_Reason4.
        ReasonText.Text = Texts.Get($"Alliances_Reason{reason + 1}");
    }
}
