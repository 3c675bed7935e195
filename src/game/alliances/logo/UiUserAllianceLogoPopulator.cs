namespace Gridvale.Alliances;

/// <summary>Makes the logo on its node that of the user's alliance whenever it is shown.</summary>
public sealed class UiUserAllianceLogoPopulator : Component
{
    protected override void OnEnable() => Node.Get<UiAllianceLogoPopulator>()?.PopulateForUser();
}
