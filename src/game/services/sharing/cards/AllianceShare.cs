namespace Gridvale.Services;

/// <summary>The card that invites others to the user's alliance.</summary>
public sealed class AllianceShare : ShareCard
{
    public SmartText AllianceNameText = null!;

    public override void Populate() =>
        AllianceNameText.Text = AppManager.AllianceManager.Alliance.Name is { Length: > 0 } name ? name : "CoolTeam";
}
