/*
 * Builds the captions stamped over a highlight's outcome, under the root node that each template
 * method receives. A template method picks the text key and works out from HighlightManager's
 * UserAttacking whether the outcome favours the user. All of them end in Stamp, some by way of
 * Score or Turnover. HighlightManager must therefore know who attacks before a banner is built.
 */
using static Gridvale.Match.MatchKit;

namespace Gridvale.Match;

/// <summary>The words that a highlight stamps over its outcome, in the colours of the side that it favours.</summary>
internal static class HighlightBanners
{
    private static bool UserAttacking => HighlightManager.Instance.UserAttacking;

    private static string Yards
    {
        get
        {
            var match = MatchFlowManager.Instance;
            // The gain stops at the goal line and reads as at least 1: a gain of 40 with 25 to go
            // shows 25, and a loss shows 1.
            float gain = MathF.Min(match.SelectionManager.MostRecentPlayResolution.Yardage, match.GetDistanceToGoal());
            return Texts.Get("Match_Banner_Yards", Math.Max(Maths.RoundToInt(gain), 1));
        }
    }

    /// <summary>
    /// A luminance of exactly 0.62 still takes Theme.Text. The name plate's number follows the same
    /// rule.
    /// </summary>
    public static Colour InkOn(Colour colour) => colour.Luminance > 0.62f ? Theme.Night : Theme.Text;

    [Template("Highlights/Touchdown")]
    public static void Touchdown(Node root) => Score(root, "Match_Banner_Touchdown", Yards);

    [Template("Highlights/FieldGoal")]
    public static void FieldGoal(Node root) => Score(root, "Match_Banner_FieldGoal", Texts.Get("Match_Banner_ThreePoints"));

    [Template("Highlights/BigPlay")]
    public static void BigPlay(Node root) => Stamp(root, "Highlight_BigPlay", UserAttacking, Yards);

    /// <summary>
    /// A sack favours the defence, hence the negation: while the user attacks, the stamp wears the
    /// opponent's colour.
    /// </summary>
    [Template("Highlights/Sack")]
    public static void Sack(Node root) => Stamp(root, "Highlight_Sack", !UserAttacking);

    [Template("Highlights/Stuffed")]
    public static void Stuffed(Node root) => Stamp(root, "Highlight_Stuffed", !UserAttacking);

    [Template("Highlights/NoGood")]
    public static void NoGood(Node root) => Stamp(root, "Highlight_NoGood", !UserAttacking);

    [Template("Highlights/Fumble")]
    public static void Fumble(Node root) => Turnover(root, "Match_Banner_Fumbled");

    [Template("Highlights/Interception")]
    public static void Interception(Node root) => Turnover(root, "Match_Banner_Interception");

    private static void Turnover(Node root, string key) =>
        Stamp(root, key, !UserAttacking, Texts.Get(UserAttacking ? "Match_Banner_TheirBall" : "Match_Banner_YourBall"));

    // The other side's score is news, not a party.
    private static void Score(Node root, string key, string footnote)
    {
        if (UserAttacking)
        {
            root.Holding(Kit.Rays(Theme.Gold.WithAlpha(0.55f), 760).At(Anchor.Centre, 0, 60), CalloutLayout.Confetti(140));
        }

        root.Holding(Group("Logo", 0, 190, TeamKit.TeamLogo(190, isOpponent: !UserAttacking).Node).PoppingIn(0.25f));
        Stamp(root, key, UserAttacking, footnote, size: 156);
    }

    private static void Stamp(Node root, string key, bool isOurs, string? footnote = null, int size = 128)
    {
        var colour = TeamColour(isOpponent: !isOurs);
        // The backing slab is 18 taller than the coloured one and shows as an edge: at size 128
        // they are 190 and 172 high.
        var band = Group(
            "Band",
            Slab(isOurs ? Theme.Gold : Theme.Night).Put(1240, size + 62),
            Slab(colour, sheen: true).Put(1240, size + 44));
        var words = Words(key, size, InkOn(colour)).Put(980, size * 1.3f);
        var stamp = Group("Stamp", band, words);
        if (footnote is not null)
        {
            var note = Words(null, TextSize.Heading, Theme.Gold).With<SmartText>(label => label.Text = footnote);
            // The offset grows with the size so that the note hangs from the band: at 128 its
            // centre is at -126 and its top at -86, the lower edge of the coloured slab.
            stamp.Holding(Slab(Theme.Night).Put(460, 80, 0, -(size / 2) - 62).Holding(note).FadingIn(0.25f));
        }

        root.Holding(Sparks(isOurs ? Theme.Gold : colour, 26, 1500, 60), stamp).Playing(new Clip("Stamp")
            .ScaleAxes(band, (0, new Vector3(1, 0, 1)), (0.14f, Vector3.One, Ease.Out))
            .MoveX(words, (0, 1100), (0.22f, 14, Ease.Overshoot), (3, -14)));
    }
}
