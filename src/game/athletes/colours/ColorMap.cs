/*
 * Holds the colour table's lists and resolves a team's indices into a design, a palette or a
 * logo's name. Palette lookups go through the design first, and EntryOrFirst gives the first entry
 * for an index outside its list, so an unknown index still shows something as long as the list
 * isn't empty. Entries are addressed by position, so reordering a list changes what existing
 * indices mean.
 */
namespace Gridvale.Athletes;

/// <summary>Turns a team's design, palette and logo, and an athlete's look, into textures and colours.</summary>
public sealed partial class ColorMap
{
    public IReadOnlyList<SkinTint> SkinTints { get; init; } = [];
    public IReadOnlyList<string> FacialHairTextures { get; init; } = [];
    public IReadOnlyList<FacialHairStyle> FacialHairTints { get; init; } = [];
    public IReadOnlyList<string> EyebrowTextures { get; init; } = [];
    public IReadOnlyList<HairStyle> HairStyles { get; init; } = [];
    public IReadOnlyList<HairColorPallete> HairColors { get; init; } = [];
    public IReadOnlyList<PropColorPallete> PropColors { get; init; } = [];
    public IReadOnlyList<TeamDesign> TeamDesigns { get; init; } = [];
    public IReadOnlyList<string> TeamLogos { get; init; } = [];

    /// <summary>The second list of logos, whose indices carry on from <see cref="TeamLogos"/>.</summary>
    public IReadOnlyList<string> VIPTeamLogos { get; init; } = [];

    public IReadOnlyList<Decal> FaceDecals { get; init; } = [];
    public IReadOnlyList<Decal> BodyDecals { get; init; } = [];

    public TeamDesign GetTeamDesign(int design) => EntryOrFirst(TeamDesigns, design);

    public TeamColorPallete GetTeamColors(int design, int color) => GetTeamDesign(design).GetTeamColors(color);

    public TeamColorPallete GetTeamColors(ZTPlayer player) => GetTeamColors(player.TeamDesign, player.TeamColor);

    public TeamColorPallete GetUserTeamColors() => GetTeamColors(AppManager.User);

    /// <summary>The colour that stands for a team: an opponent who clashes with the user shows its second.</summary>
    public Colour GetTeamColor(int design, int color, bool isOpponent)
    {
        var palette = GetTeamColors(design, color);
        // A clash gives the palette's own Secondary, not the OpponentPrimary that
        // GetOpponentPrimary would choose.
        return isOpponent && palette.MainColor == GetUserTeamColors().MainColor ? palette.Secondary : palette.Primary;
    }

    public string GetTeamLogo(int logo)
    {
        // With 10 ordinary and 3 VIP logos, 12 gives the third VIP logo, while 13 and -1 fall back
        // to the first ordinary one.
        int vipIndex = logo - TeamLogos.Count;
        return vipIndex >= 0 && vipIndex < VIPTeamLogos.Count ? VIPTeamLogos[vipIndex] : EntryOrFirst(TeamLogos, logo);
    }

    public long GetVIPDesignsMask() => Mask(TeamDesigns.Count, index => TeamDesigns[index].IsVIPOnly);

    /// <summary>
    /// Bits count from the start of VIPTeamLogos, not from the joined index that GetTeamLogo takes:
    /// three logos give 7.
    /// </summary>
    public long GetVIPLogosMask() => Mask(VIPTeamLogos.Count, _ => true);

    /// <summary>
    /// Sets the bit of each index that passes the test: 1 and 3 give 10.
    /// </summary>
    private static long Mask(int count, Func<int, bool> isSet) =>
        Enumerable.Range(0, count).Where(isSet).Aggregate(0L, (mask, index) => mask | (1L << (index % 64)));

    private static T EntryOrFirst<T>(IReadOnlyList<T> list, int index) =>
        list[index >= 0 && index < list.Count ? index : 0];
}
