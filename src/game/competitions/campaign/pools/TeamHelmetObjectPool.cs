namespace Gridvale.Competitions;

/// <summary>The campaign map's opponents' helmets.</summary>
public sealed class TeamHelmetObjectPool : UIObjectPool<UiTeamHelmetPopulator>;
