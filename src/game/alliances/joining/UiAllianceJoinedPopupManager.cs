namespace Gridvale.Alliances;

/// <summary>Welcomes the user to the alliance that has taken them in.</summary>
public sealed class UiAllianceJoinedPopupManager : Component
{
    public SmartText AllianceName = null!;
    public UiBackAfterAnimation? Back;

    /// <summary>The notice of the acceptance, when the status popup has one to show.</summary>
    public ZTMessage? Message { get; set; }

    public void GoToAlliance()
    {
        if (Back is not null)
        {
            JoiningPopups.CloseInto(Back, "AllianceOverview");
        }
    }

    protected override void OnEnable()
    {
        AllianceName.Text = (Message?.Data.GetString("AllianceName") ?? AppManager.AllianceManager.Alliance.Name)
            .ToUpperInvariant();
        AppManager.TrackingManager.LogAllianceJoinFunnelEvent(AllianceJoinFunnelStep.JoinAllianceSuccess);
    }
}
