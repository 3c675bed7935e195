/*
 * Builds the defensive cards from one shared recipe, Card, which stacks a face for each style
 * inside a body. Playbook lays out four clickable cards with clips to deal and clear them; OnTable
 * makes the single hidden card of one side. The clips animate the body, the card's first child, so
 * the card itself keeps its place as a seat or an anchor.
 */
using static Gridvale.Match.MatchKit;

namespace Gridvale.Match;

/// <summary>The defensive cards: the four on offer, and the one of each side that goes to the table.</summary>
internal static class DefenceCardLayout
{
    private const float c_width = 240;
    private const float c_pitch = 260;

    /// <summary>
    /// The order here is the order of Faces on each card. A name also forms the picture and text
    /// keys: SafeKick needs match/defence_safekick, Match_Defense_SafeKick and
    /// Match_Defense_SafeKick_Hint.
    /// </summary>
    private static readonly (string Name, Colour Colour)[] s_styles =
    [
        ("Balanced", Theme.Quiet),
        ("Run", Theme.InsideRun),
        ("Pass", Theme.ShortPass),
        ("Blitz", Theme.Bad.Lighten(0.1f)),
        ("SafeKick", Theme.Good),
        ("RiskyKick", Theme.Bad.Lighten(0.1f)),
    ];

    public static Node Playbook()
    {
        var playbook = new MatchDefensivePlaybook();
        var node = new Node("DefensivePlays");
        var (deal, clear) = (new Clip("DefensivePlays_In"), new Clip("DefensivePlays_Out"));
        for (int i = 0; i < 4; i++)
        {
            // Centres the row: the four cards stand at -390, -130, 130 and 390, with gaps of 260 -
            // 240 = 20.
            var card = Card($"Defence{i}", (i - 1.5f) * c_pitch).As(out MatchDefensivePlayCard view);
            card.OnClick(view.CardClicked).With<ControlLook>(look => look.Sound = null).With<CardAnchor>()
                .As(out view.Button);
            playbook.DefensivePlayCards = [.. playbook.DefensivePlayCards, view];
            node.Holding(card);

            // Staggers the deal: the last card starts at 0.12 and settles at 0.32. Clearing has no
            // stagger, and takes 0.14 for them all.
            float start = 0.04f * i;
            var body = card.Children[0];
            deal.Fade(body, (start, 0), (start + 0.1f, 1))
                .MoveY(body, (start, -160), (start + 0.2f, 0, Ease.Overshoot));
            clear.Fade(body, (0, 1), (0.14f, 0)).MoveY(body, (0, 0), (0.14f, -90, Ease.In));
        }

        // Waits for the end of the clip, since hiding the cards sooner would cut off their exit.
        clear.AtEnd(() => Array.ForEach(playbook.DefensivePlayCards, card => card.SetCardVisible(false)));
        return node.Having(playbook).WithClips(deal, clear);
    }

    public static Node OnTable(bool isOpponent)
    {
        var card =
            Card(isOpponent ? "OpponentDefence" : "ChosenDefence", (isOpponent ? 1 : -1) * CardTable.DefenceSeatX);
        var body = card.Children[0];
        // Face is given at creation because CardExit poses it whenever the card is disabled.
        return card.Having(new CardExit { Face = body }).Moveable().Hidden().WithClips(
            new Clip("DefensivePlayCard_Selecting")
                .Scale(body, (0, 1), (0.08f, 1.18f, Ease.Out), (0.18f, 1, Ease.InOut)));
    }

    private static Node Card(string name, float x)
    {
        // The view and the stack below share these nodes. Each face starts hidden, so a new card
        // shows none until one is switched on.
        var card = new MatchDefensivePlayCard { Faces = [.. s_styles.Select(Face)] };
        var body = Kit.Stack(
            Halo(Colour.Black.WithAlpha(0.5f), 30),
            Halo(Theme.Gold, 52).Hidden().As(out card.ClashWonGlow),
            Kit.Stack(card.Faces),
            Tile(Theme.Night.WithAlpha(0.5f)).Hidden().As(out card.DisabledBack)
                .Holding(Kit.Icon("close", 160, Theme.Bad)));
        return Kit.Stack(body).Put(c_width, PlayCardLayout.Height, x).Named(name).Having(card);
    }

    private static Node Face((string Name, Colour Colour) style) => Kit.Stack(
            Tile(Colour.Lerp(Theme.Panel, style.Colour, 0.16f)),
            Kit.Picture("kit/round_outline", style.Colour),
            Kit.Picture($"match/defence_{style.Name.ToLowerInvariant()}", style.Colour).Put(124, 124, 0, 58),
            Words($"Match_Defense_{style.Name}", TextSize.Label).Put(c_width - 16, 52, 0, -32),
            Kit.Body($"Match_Defense_{style.Name}_Hint").FontSize(TextSize.Tiny).Coloured(Theme.Quiet.Lighten(0.25f))
                .Centred().Put(c_width - 16, 70, 0, -92))
        .Hidden();

    /// <summary>Makes a card on offer the place that the chosen card flies from, without hiding it.</summary>
    private sealed class CardAnchor : CodeAnimationAnchor
    {
        public override void AutoHide()
        {
        }
    }
}
