namespace Gridvale.Alliances;

/// <summary>Shows the name of the user's alliance in the label on its node.</summary>
public sealed class UiAllianceSceneManager : Component
{
    public SmartText? AllianceNameText;

    protected override void OnStart()
    {
        AllianceNameText ??= Node.Get<SmartText>();
        AllianceNameText?.Text = AppManager.AllianceManager.Alliance.Name.ToUpperInvariant();
    }
}
