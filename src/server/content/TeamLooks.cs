namespace Gridvale.Server;

/// <summary>As much of the colour map as says which uniforms, palettes and logos exist.</summary>
internal sealed record TeamLooks(
    TeamLooks.Design[] TeamDesigns,
    JsonElement[]? Palettes,
    string[] TeamLogos,
    string[]? VipTeamLogos)
{
    public int LogoCount => TeamLogos.Length + (VipTeamLogos?.Length ?? 0);

    public int PaletteCount(int design) => (TeamDesigns[design].Colors is [_, ..] own ? own : Palettes)?.Length ?? 0;

    /// <summary>Prestige does not lock the designs of the second tier: clients open them to everyone.</summary>
    internal sealed record Design(bool IsVipOnly, JsonElement[]? Colors);
}
