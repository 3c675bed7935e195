namespace Gridvale.Athletes;

/// <summary>Makes the helmet on its node the user's whenever it is shown.</summary>
public sealed class UiUserHelmetPopulator : Component
{
    protected override void OnEnable() =>
        Node.Require<UiTeamHelmetPopulator>().Populate(AppManager.User, isOpponent: false);
}
