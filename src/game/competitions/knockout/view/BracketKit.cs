/*
 * Builds the nodes for one round and stores the ones that change in the round's populator. Round
 * asks Bracket for the two columns of teams, and Bracket calls Team for the panels and Lines for
 * the forks between them. Positions are anchors, fractions of the bracket's size, so the lines and
 * panels agree only while both use the same row formula and c_teamWidth. Rounds after the first
 * also get a second bracket and a clip that passes from it to the current one.
 */
namespace Gridvale.Competitions;

/// <summary>The layout of a round: its teams down both sides, with lines that meet at the cup.</summary>
internal static class BracketKit
{
    /// <summary>
    /// A fraction of the bracket's width: two columns take 0.72 and leave 0.28 in the middle for
    /// lines and cup. The line width is a size, not a fraction.
    /// </summary>
    private const float c_teamWidth = 0.36f;
    private const float c_lineWidth = 4;

    public static Node Round(int round, UiDailyBracketRoundPopulator view)
    {
        // Halves the field with each round: 16, 8, 4 and 2 teams for rounds 0 to 3.
        int teams = (DailyBracketManager.NumTeamsInTournamentExclUser + 1) >> round;
        var current = Bracket(teams).As(out view.CurrentRoundParent);
        var node = Kit.Column(
            Space.Tiny,
            Kit.Heading().Centred().Shadowed().As(out view.KnockoutTitleText),
            Kit.Stack(current).Flex().As(out var stage));
        node.Named($"Round{round + 1}").Hidden().Add(view);
        // The first round has nothing to pass from, so its TransitionAnim is not set here.
        if (round == 0)
        {
            return node;
        }

        var previous = view.PreviousRoundParent = Bracket(teams: 4);
        // The old bracket fades from 1.1 to 1.4 seconds and the new one from 1.3, so they overlap
        // briefly and the stage is not left empty.
        var step = new Clip("Transition")
            .Fade(previous, (1.1f, 1), (1.4f, 0))
            .Scale(previous, (1.1f, 1), (1.4f, 1.2f, Ease.In))
            .Fade(current, (1.3f, 0), (1.6f, 1))
            .Scale(current, (1.3f, 0.8f), (1.7f, 1, Ease.Overshoot))
            .Event(1.1f, () => AppManager.SFXPool.PlayGenericSwipe());
        view.TransitionAnim = stage.Holding(previous).Add(new ClipPlayer().Add(step));
        return node;
    }

    private static Node Bracket(int teams)
    {
        int perSide = teams / 2;
        var bracket = Kit.Stack(
            perSide > 1 ? Kit.Glow(Theme.Gold.WithAlpha(0.3f), 520) : Kit.Rays(Theme.Gold.WithAlpha(0.35f), 1000));
        // Left column first, then right, which numbers the teams from the user at 0. In the final
        // perSide is 1, so number 1, the rival, stands on the right.
        foreach (bool isRight in new[] { false, true })
        {
            bracket.Holding(Lines(perSide, isRight));
            for (int row = 0; row < perSide; row++)
            {
                // The user comes first, and meets the next team in the order.
                var team = Team(perSide, isRight, isRival: (isRight ? perSide + row : row) == 1);
                // Centres the team in its row, counted from the top: with 8 a side, row 0 is at
                // 0.9375 and row 7 at 0.0625.
                float y = 1 - ((row + 0.5f) / perSide);
                team.AnchorMin = new Vector2(isRight ? 1 - c_teamWidth : 0, y);
                team.AnchorMax = new Vector2(isRight ? 1 : c_teamWidth, y);
                team.SizeDelta = new Vector2(0, perSide switch { 8 => 96, 4 => 168, 2 => 330, _ => 440 });
                bracket.Holding(team);
            }
        }

        float cup = perSide switch { 8 => 150, 4 => 170, 2 => 200, _ => 300 };
        return bracket.Holding(
            Kit.Picture("trophies/knockout").Sized(cup * 0.77f, cup).At(Anchor.Centre, 0, cup * 0.3f));
    }

    // Each fork joins two lines of the stage before it. The user's way to the cup is picked out in gold.
    private static IEnumerable<Node> Lines(int teams, bool isRight)
    {
        // The last line needs 2.2 steps to reach the middle. With 8 teams a step is 0.14 / 5.2,
        // about 0.027; three forks end near 0.441, and 2.2 more steps make 0.5.
        float step = (0.5f - c_teamWidth) / (int.Log2(teams) + 2.2f);
        float x = c_teamWidth;
        for (int lines = teams; lines > 1; lines /= 2, x += step)
        {
            for (int line = lines - 1; line >= 0; line--)
            {
                float y = 1 - ((line + 0.5f) / lines);
                float fork = 1 - ((float)(line | 1) / lines);
                yield return Line(new(x, y), new(x + step, y), line == 0);
                yield return Line(new(x + step, y), new(x + step, fork), line == 0);
            }
        }

        yield return Line(new(x, 0.5f), new(0.5f, 0.5f), isTop: true);

        Node Line(Vector2 from, Vector2 to, bool isTop)
        {
            // Mirroring puts the start to the right of the end, and some upright pieces run
            // downwards, so Min and Max sort the corners before they become anchors.
            if (isRight)
            {
                (from.X, to.X) = (1 - from.X, 1 - to.X);
            }

            var line = Kit.Block(isTop && !isRight ? Theme.Gold : Theme.Quiet.Darken(0.35f));
            (line.AnchorMin, line.AnchorMax, line.SizeDelta) =
                (Vector2.Min(from, to), Vector2.Max(from, to), new(c_lineWidth));
            return line;
        }
    }

    /// <summary>
    /// Makes the panel in play and the knocked-out one together, the second hidden, so that a team
    /// can drop out without a rebuild.
    /// </summary>
    private static Node Team(int perSide, bool isRight, bool isRival)
    {
        var view = new UiDailyBracketTeamPopulator();
        float helmetWidth = perSide switch { 8 => 84, 4 => 120, 2 => 190, _ => 290 };
        view.Helmet = TeamKit.Helmet(helmetWidth, facesLeft: isRight);
        var name = Kit.Label().Verbatim().WrappingWords().Shadowed().As(out view.TeamName);
        var vip = Kit.Icon("vip", 44).At(Anchor.BottomRight, 6, -8).As(out view.VipBadge);
        var colours = Kit.Stack().Panelled(outline: Theme.Gold).As(out view.NameBackground);
        colours.Require<Image>().InTeamColour();

        var node = Kit.Stack(
            Kit.Stack(colours, Arrange(view.Helmet.Node, name), vip)
                .Panelled(isRival ? Theme.Bad.Darken(0.6f) : Theme.Panel, isRival ? Theme.Bad : Theme.Line)
                .As(out view.ActiveTeam),
            Kit.Stack(
                Arrange(TeamKit.Helmet(helmetWidth, isRight).Node, Kit.Label("DailyKnockout_Out").Coloured(Theme.Bad)))
                .Panelled(Theme.Night).Faded(0.6f).Hidden().As(out view.DropOutTeam));
        if (isRival)
        {
            var versus = Kit.Chip("Prematch_Versus", Theme.Bad);
            view.ActiveTeam.Holding(isRight ? versus.At(Anchor.TopLeft, -16, 22) : versus.At(Anchor.TopRight, -8, 26));
        }

        node.Add(view);
        return node;

        // Four or more teams a side leave low panels, so helmet and name share a row; with two or
        // one the name goes under the helmet.
        Node Arrange(Node helmet, Node label) => perSide > 2
            ? Kit.Row(12, helmet.Hug(), label.FontSize(perSide == 8 ? TextSize.Small : TextSize.Body).Flex())
                .Padding(12, 4)
            : Kit.Column(Space.Tiny, helmet.Hug(), label.Centred()).Centred().Padding(12, 4);
    }
}
