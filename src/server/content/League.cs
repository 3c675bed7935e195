/*
 * Loads its tables from the content files at construction and indexes each by row id, so that
 * rules can look a row up directly. A table without a file gives an empty dictionary, while a
 * repeated id makes ToDictionary throw and the construction fail. The nested records give the
 * shape of the rows and the small rules that depend on one row alone.
 */
using System.Text.Json.Serialization;

namespace Gridvale.Server;

/// <summary>As much of the cards, schools, teams and seasons as the server's rules read.</summary>
internal sealed class League(ContentFiles files)
{
    /// <summary>
    /// BundlePacker packs this same folder for the game, so an edit here changes both the server's
    /// rules and that bundle's bytes and address.
    /// </summary>
    private const string c_bracketData = "tables/dailybracketdata";

    public IReadOnlyDictionary<int, Athlete> Athletes { get; } =
        files.Rows<Athlete>("tables/athletes.json").ToDictionary(row => row.Id);

    public IReadOnlyDictionary<int, Play> Plays { get; } =
        files.Rows<Play>("tables/plays.json").ToDictionary(row => row.Id);

    public IReadOnlyDictionary<int, School> Schools { get; } =
        files.Rows<School>($"{c_bracketData}/DailyBracketSchoolDatabase.json").ToDictionary(row => row.Id);

    public IReadOnlyDictionary<int, Team> Teams { get; } =
        files.Rows<Team>($"{c_bracketData}/DailyBracketTeamDatabase.json").ToDictionary(row => row.Id);

    public IReadOnlyDictionary<int, Season> Seasons { get; } =
        files.Rows<Season>($"{c_bracketData}/CampaignSeasonDatabase.json").ToDictionary(row => row.Id);

    internal sealed record Athlete(
        int Id,
        [property: JsonPropertyName("rarity_id")] int Rarity,
        [property: JsonPropertyName("position_id")] int Position,
        float InsideRun,
        float OutsideRun,
        float ShortPass,
        float LongPass,
        float PowerRangeMin,
        float PowerRangeMax,
        int GachaVersion)
    {
        /// <summary>
        /// Rarity counts from zero here: rarity 0 allows one star's worth of levels, rarity 2
        /// three.
        /// </summary>
        public int MaxLevel => OwnedAthlete.LevelsPerStar * (Rarity + 1);

        /// <summary>
        /// Any style other than 0, 1 or 2 reads the long pass, so an out-of-range number does not
        /// throw.
        /// </summary>
        public float Stat(int style) => style switch
        {
            0 => InsideRun,
            1 => OutsideRun,
            2 => ShortPass,
            _ => LongPass,
        };
    }

    internal sealed record Play(
        int Id,
        int Category,
        int Rarity,
        [property: JsonPropertyName("off_athlete_1")] int FirstAttacker,
        [property: JsonPropertyName("off_athlete_2")] int SecondAttacker,
        [property: JsonPropertyName("off_athlete_3")] int ThirdAttacker)
    {
        /// <summary>
        /// Categories 0 to 3 are regular; 4 and above are special teams.
        /// </summary>
        public const int RegularStyles = 4;

        /// <summary>Every team has the special-teams plays; only the regular ones are collected.</summary>
        public bool IsRegular => Category < RegularStyles;

        /// <summary>
        /// True when at least one of the three attacker slots asks for this position.
        /// </summary>
        public bool Uses(int position) =>
            FirstAttacker == position || SecondAttacker == position || ThirdAttacker == position;
    }

    internal sealed record School(int Id, string Name, int Design, int Color, int Logo);

    internal sealed record Team(
        int Id,
        int SchoolId,
        int PrestigeOffset,
        float TeamRating,
        int[] Athletes,
        int[] AthleteLevels,
        int[] LegendBonuses,
        int[] Plays,
        int[] PlayLevels);

    internal sealed record Season(int Id, int CupRequirement, int PrestigeRequirement);
}
