/*
 * Builds the popup's node tree and hands its parts to a RecruitmentResultPopupManager, which later
 * fills the cards, shows the canvas and closes it. Slot makes each side, and the two calls differ
 * in title, colour and delay.
 */
namespace Gridvale.Recruitment;

/// <summary>The layout of the popup that sets a draw's first two athletes side by side.</summary>
[Scene(RecruitmentResultPopupManager.SceneName)]
internal static class RecruitmentResultScene
{
    /// <summary>
    /// The light behind a card is scaled from this: 360 gives a glow of 576 and rays of 684, both
    /// spilling out of a box that is 400 wide.
    /// </summary>
    private const float c_cardWidth = 360;

    public static void Build(Scene scene)
    {
        var popup = Kit.Popup(scene, "RecruitResult_Title", closable: false);
        var view = scene.Root.Add<RecruitmentResultPopupManager>();
        // The manager subscribes to this animation in its OnStart, so it has to be assigned while
        // the scene is being built.
        view.BackAnimation = popup.Back;

        // The attacker's card pops in 0.2 after the defender's. Each slot node is the whole
        // column, so when the manager hides it for a missing athlete, the side's name and light go
        // too.
        popup.Body.Column(
            Space.Large,
            Kit.Body("RecruitResult_Text").Coloured(Theme.Quiet).Centred(),
            Kit.Row(
                    Space.Huge,
                    Slot("Manage_Team_Defense", Theme.ShortPass, 0.15f, out view.DefenderCard).Named("Defender")
                        .As(out view.DefenderSlot),
                    Slot("Manage_Team_Offence", Theme.InsideRun, 0.35f, out view.AttackerCard).Named("Attacker")
                        .As(out view.AttackerSlot))
                .Centred(),
            Kit.Button("Common_Button_OK", ButtonStyle.Primary, view.ClosePopup).Width(520).Named("OK"));
        popup.Root.Holding(Confetti.Shower());
    }

    /// <summary>One side's card over a pool of light in that side's colour, with the side named above it.</summary>
    private static Node Slot(string side, Colour colour, float delay, out UiAthleteCardPopulator card) => Kit.Column(
        Space.Medium,
        Kit.Chip(side, colour),
        Kit.Stack(
                Kit.Glow(colour.WithAlpha(0.5f), c_cardWidth * 1.6f),
                Kit.Rays(colour.WithAlpha(0.35f), c_cardWidth * 1.9f),
                CardKit.AthleteCard(c_cardWidth).At(Anchor.Centre).PoppingIn(delay).As(out card))
            .Sized(c_cardWidth + 40, (c_cardWidth * CardKit.AthleteCardAspect) + 40))
        .Centred();
}
