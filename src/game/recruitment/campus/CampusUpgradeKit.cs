/*
 * Makes the building's site, the framed figures and the offer row for the two upgrade popups. Site
 * and Offer write their parts into the fields of the shared popup manager, whose Populate needs
 * both to have run. Site also fills the caller's clip and ties it to the manager's Animator.
 */
namespace Gridvale.Recruitment;

/// <summary>The parts that the popups of both buildings are made of.</summary>
internal static class CampusUpgradeKit
{
    /// <summary>When, in the upgrade's clip, the new building stands.</summary>
    public const float BuiltTime = 0.25f;

    /// <summary>The building on its lawn. The clip, which is given its tracks here, rebuilds it in a flash.</summary>
    public static Node Site(UiCampusUpgradePopupManager view, Node building, Clip upgrade, SFXAudioKey sound)
    {
        var site = Kit.Stack(
            Kit.Wash("campus/lawn"),
            building.As(out CampusPicture picture),
            Kit.Glow(Colour.White, 1300).Faded(0).As(out var flash),
            Confetti.Burst(out var confetti),
            Kit.Strip(Theme.Night, Kit.Label().As(out view.Level)).At(Anchor.TopLeft, 24, -20).As(out var level));
        // The flash is at its brightest at BuiltTime, 0.25, and the picture is refreshed at that
        // same moment, so the swap of buildings is covered. The building has shrunk to 0.88 by
        // then and springs back by 1.1, while the flash is gone at 0.8. Moving BuiltTime moves
        // these together.
        upgrade
            .Sound(0, sound)
            .Fade(flash, (0, 0), (BuiltTime, 1, Ease.In), (0.8f, 0))
            .Scale(building, (0, 1), (BuiltTime, 0.88f, Ease.Out), (1.1f, 1, Ease.Spring))
            .Scale(level, (0, 1), (BuiltTime, 1.4f, Ease.Out), (0.8f, 1, Ease.InOut))
            .Event(BuiltTime, picture.Refresh)
            .Event(BuiltTime, confetti.Play);
        view.Animator = site.Add<Animator>();
        // An empty clip to rest in until the upgrade is triggered.
        view.Animator.State(new Clip("Idle"));
        view.Animator.Triggered(upgrade);
        return site.Named("Site").Height(520).Clipping();
    }

    public static Node Figure(string captionKey, out SmartText value) =>
        Kit.Column(0, Kit.Caption(captionKey).Centred(), Kit.Heading().Centred().As(out value))
            .Padding(Space.Small, Space.Medium).Panelled(Theme.Raised);

    public static Node Offer(UiCampusUpgradePopupManager view, params IEnumerable<Node> nextLevel)
    {
        var upgrade = Kit.Button("Campus_Upgrade", ButtonStyle.Primary, view.OnUpgradePurchased);
        // Relies on the button having a child named "Face", which is where the price is added.
        upgrade.Find("Face")!.Holding(Kit.Strip(Theme.Night, Kit.Label().As(out view.UpgradeCost)));
        // The buy button and the locked strip are the same width, as they replace each other:
        // Populate turns on one and turns off the other.
        return Kit.Column(
            Space.Small,
            Kit.Divider(),
            Kit.Row(Space.Small, nextLevel.Prepend(Kit.Icon("upgrade", 60))).Centred().Height(80)
                .As(out view.NextLevelGroup),
            upgrade.Named("Upgrade").Width(640).As(out view.UpgradeButton),
            Kit.Strip(Theme.Raised, Kit.Icon("lock", 44, Theme.Quiet), Kit.Label().As(out view.DisabledCost))
                .Named("UpgradeLocked").Sized(640, Theme.ButtonHeight).Hidden().As(out view.DisabledButton),
            Kit.Caption().Centred().Height(52).As(out view.Advice));
    }
}
