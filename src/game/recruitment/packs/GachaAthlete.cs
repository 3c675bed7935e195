namespace Gridvale.Recruitment;

/// <summary>An athlete that packs can draw.</summary>
public sealed class GachaAthlete : GachaCard;
