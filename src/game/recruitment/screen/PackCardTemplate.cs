/*
 * Builds the node tree of a pack's card and binds its parts to a UiGachaPackPopulator. Build adds
 * the populator to the root first, then passes it to the helpers, which fill its fields through As
 * while they create the nodes and take its methods as click handlers. Only layout and look are
 * settled here; most labels are created without text.
 */
namespace Gridvale.Recruitment;

/// <summary>The layout of a pack's card.</summary>
internal static class PackCardTemplate
{
    private const float c_height = 440;
    private const float c_buttonHeight = 92;
    private const float c_portraitWidth = 420;

    public static Template Template { get; } = new("PackCard", Build);

    private static void Build(Node root)
    {
        // Needed before anything else, as every helper below writes to this instance or takes a
        // handler from it.
        var card = root.Add<UiGachaPackPopulator>();
        // Offsets from the top are negative and must add up within c_height: the description spans
        // 132 to 212, the contents 216 to 272, and the buttons, 48 above the foot and 92 high,
        // start at 300 of 440. Making one taller means moving those below it.
        root.Height(c_height).Holding(
            Kit.Picture("kit/round").As(out card.SecondaryColourImage),
            Kit.Wash("recruit/pack_rays").As(out card.MainColourImage),
            Featured(card),
            Kit.Picture("kit/round_outline").As(out card.OutlineColourImage),
            Heading(card).Sized(640, 112).At(Anchor.TopLeft, Space.Medium, -Space.Small),
            Kit.Body().FontSize(TextSize.Small).Align(Anchor.TopLeft).Sized(600, 80).At(Anchor.TopLeft, 36, -132)
                .As(out card.Description),
            Contents(card).Sized(640, 56).At(Anchor.TopLeft, 36, -216),
            Buttons(card).At(Anchor.BottomLeft, 40, 48),
            Kit.Column(
                Space.Tiny,
                Tag(Theme.Text).As(out card.TierBox).As(out card.TierText),
                Tag(Theme.Night).As(out card.PackTimeRemaining).As(out card.PackTimeRemainingText))
                .Align(Anchor.TopRight).At(Anchor.TopRight, -Space.Medium, -Space.Medium));
    }

    private static Node Heading(UiGachaPackPopulator card)
    {
        // Assigned first because its node is used in the row that follows. It shares one 112
        // square with DefaultPackImage, so the two pictures lie on top of each other.
        card.PackImage = Kit.Stack().Add(new PayloadedImage { PreserveAspect = true });
        return Kit.Row(
            Space.Tiny,
            Kit.Stack(card.PackImage.Node, Kit.Picture("recruit/binoculars").As(out card.DefaultPackImage)).Sized(112),
            Kit.Column(
                0,
                Kit.Heading().FontSize(64).Shadowed().As(out card.PackName),
                Kit.Wash("kit/fade_side").DockBottom(4).As(out card.SeparatorColourImage))
                .Flex());
    }

    /// <summary>
    /// Several parts are bound twice from one call, such as a row as AthletesAndPlaysNode and
    /// NumPlaysText; splitting such a chain would leave one of the populator's fields unset.
    /// </summary>
    private static Node Contents(UiGachaPackPopulator card) => Kit.Row(
        Space.Medium,
        Count("helmet").As(out card.NumAthletesText),
        Count("playbook").As(out card.AthletesAndPlaysNode).As(out card.NumPlaysText),
        Tag(Theme.Night).As(out card.AthletesOnlyNode).As(out card.AthletesOnlyHeadingText),
        Kit.Row(Space.Tiny, Kit.Icon("star", 40), Kit.Label().FontSize(TextSize.Small).Coloured(Theme.Gold).Shadowed())
            .As(out card.GuaranteeBox).As(out card.GuaranteeText));

    /// <summary>
    /// The free, paid and unaffordable buttons share one 340 by 92 box, so they overlap if shown
    /// together. The two info chips are also stacked on one spot, 34 below the box's foot and so 14
    /// above the card's, and the VIP icon belongs to the red one.
    /// </summary>
    private static Node Buttons(UiGachaPackPopulator card) => Kit.Row(
        Space.Small,
        Kit.Stack(
            Buy("Free", ButtonStyle.Positive, card).As(out card.FreeButton).As(out card.FreeText),
            Buy("Paid", ButtonStyle.Primary, card).As(out card.PaidButton).As(out card.PaidPriceText),
            RecruitKit.Unavailable().As(out card.CantAffordButton).As(out card.CantAffordPriceText),
            Tag(Theme.Night).At(Anchor.Bottom, -10, -34).As(out card.BlackBuyInfoBox).As(out card.BlackBuyInfoText),
            Tag(Theme.Bad).At(Anchor.Bottom, -10, -34).As(out card.RedBuyInfoBox).As(out card.RedBuyInfoText)
                .Holding(Kit.Icon("vip", 36).As(out card.VipOnly)))
            .Sized(340, c_buttonHeight),
        Kit.SmallButton("Recruit_Odds", ButtonStyle.Dark, card.InfoOnClick).Sized(180, c_buttonHeight).Named("Odds")
            .As(out card.InfoButton));

    /// <summary>
    /// FeaturedName is bound while the stack's arguments are evaluated, so it is already set when
    /// With reads its parent to use as the look's face. Moving the name tag out of this stack would
    /// change which node reacts to a press.
    /// </summary>
    private static Node Featured(UiGachaPackPopulator card) => Kit.Stack(
        AthleteKit.Portrait(c_portraitWidth, c_height - 6, new Framing(1.44f, 1.2f), ModelPoseMap.Position)
            .As(out card.AthleteCardImage),
        Tag(Theme.Night.WithAlpha(0.88f)).At(Anchor.Bottom, 0, Space.Small).As(out card.FeaturedName))
        .Named("Featured").Sized(c_portraitWidth, c_height - 6).At(Anchor.Right, -4)
        .OnClick(card.OnClickAthleteImage).With<ControlLook>(look => look.Face = card.FeaturedName.Node.Parent)
        .As(out card.FeaturedAthlete);

    /// <summary>
    /// Starts hidden and without a label, so a button appears only once it is shown, with its text
    /// set through FreeText or PaidPriceText. Both buttons lead to the same BuyOnClick.
    /// </summary>
    private static Node Buy(string name, ButtonStyle style, UiGachaPackPopulator card) =>
        Kit.Button(null, style, card.BuyOnClick).Height(c_buttonHeight).Named(name).Hidden();

    private static Node Count(string icon) => Kit.Row(Space.Tiny, Kit.Icon(icon, 48), Kit.Label().Shadowed());

    private static Node Tag(Colour colour) => Kit.Chip(null, colour).FontSize(TextSize.Tiny);
}
