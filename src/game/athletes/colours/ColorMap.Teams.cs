/*
 * Describes uniform designs and their palettes as read from the colour table, and picks the
 * colours an opponent wears. A TeamDesign hands out one of its palettes by index; the caller then
 * passes the user's MainColor to that palette's GetOpponent methods. They return the alternate
 * colour only when both hues are the same enum member, so Red against Red changes and Red against
 * Maroon doesn't.
 */
namespace Gridvale.Athletes;

public sealed partial class ColorMap
{
    /// <summary>The class of hue by which two teams are judged to clash.</summary>
    public enum MainColor
    {
        /// <summary>
        /// Loading matches these by name, so renaming one breaks a table that spells it.
        /// </summary>
        Red,
        Maroon,
        Orange,
        Brown,
        Tan,
        Yellow,
        Lime,
        Green,
        Cyan,
        Aqua,
        Blue,
        Indigo,
        Violet,
        LightGray,
        DarkGray,
        Pink,
    }

    /// <summary>A uniform style and the palettes it comes in.</summary>
    public sealed class TeamDesign
    {
        public string StripChannels { get; init; } = "";
        public string Specular { get; init; } = "";
        public string NumbersStrip { get; init; } = "";
        public string PropStrip { get; init; } = "";
        public string UIUniformIcon { get; init; } = "";
        /// <summary>
        /// Settable because Parse gives a design with an empty list the map's shared Palettes.
        /// </summary>
        public IReadOnlyList<TeamColorPallete> Colors { get; set; } = [];
        public bool IsVIPOnly { get; init; }

        /// <summary>
        /// An index outside the list gives the first palette; an empty list throws.
        /// </summary>
        public TeamColorPallete GetTeamColors(int color) => EntryOrFirst(Colors, color);
    }

    /// <summary>A team's colours, and the ones it changes into when it meets a user of the same hue.</summary>
    public sealed class TeamColorPallete
    {
        public Colour Primary { get; init; }
        public Colour Secondary { get; init; }
        public Colour OpponentPrimary { get; init; }
        public Colour OpponentSecondary { get; init; }
        public Colour Tertiary { get; init; }
        public Colour NumberPrimary { get; init; }
        public Colour NumberOutline { get; init; }
        public Colour OpponentNumberPrimary { get; init; }
        public Colour OpponentNumberOutline { get; init; }
        public MainColor MainColor { get; init; }

        public Colour GetOpponentPrimary(MainColor user) => MainColor == user ? OpponentPrimary : Primary;

        public Colour GetOpponentSecondary(MainColor user) => MainColor == user ? OpponentSecondary : Secondary;

        public Colour GetOpponentNumberPrimary(MainColor user) =>
            MainColor == user ? OpponentNumberPrimary : NumberPrimary;

        public Colour GetOpponentNumberOutline(MainColor user) =>
            MainColor == user ? OpponentNumberOutline : NumberOutline;
    }
}
