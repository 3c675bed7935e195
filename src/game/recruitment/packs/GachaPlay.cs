namespace Gridvale.Recruitment;

/// <summary>A play that packs can draw.</summary>
public sealed class GachaPlay : GachaCard;
